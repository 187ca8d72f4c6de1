using System.Data.Common;
using Microsoft.EntityFrameworkCore.Diagnostics;

namespace Orvane.Server;

/// <summary>Holds each connection to the database to <see cref="ServerSettings.DatabasePages"/>, as of when it opens.</summary>
internal sealed class PageLimit(ServerSettings settings) : DbConnectionInterceptor
{
    // SQLite's own greatest number of pages.
    private const long Unlimited = 4_294_967_294;

    public override void ConnectionOpened(DbConnection connection, ConnectionEndEventData eventData) => Limit(connection);

    public override Task ConnectionOpenedAsync(DbConnection connection, ConnectionEndEventData eventData,
        CancellationToken cancellationToken = default)
    {
        Limit(connection);
        return Task.CompletedTask;
    }

    private void Limit(DbConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = $"PRAGMA max_page_count = {settings.DatabasePages ?? Unlimited}";
        command.ExecuteNonQuery();
    }
}
