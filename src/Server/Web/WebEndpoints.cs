using System.Text.Json;
using Orvane.Assets;

namespace Orvane.Server;

/// <summary>
/// What the game asks of the web, with or without an account: its version, promotions, the text table, and taking reports.
/// </summary>
internal static class WebEndpoints
{
    private const int Unknown = 0, Latest = 1, Old = 2, Unpublished = 3, OnlinePlayAvailable = 1;

    private static readonly Version Current = new(typeof(WebEndpoints).Assembly.GetName().Version!.ToString(3));

    private static readonly Lazy<HeldFile> Table = new(() => HeldFile.Of(BuiltInTexts.Table, "text/csv; charset=utf-8"));

    // A signed-in game brings its token in a header, which a form forged by another site cannot, and the token only decides the
    // budget that the request counts against: a forged form could do nothing that a plain one cannot.
    public static void Map(WebApplication app)
    {
        var web = app.MapGroup("").DisableAntiforgery().WithMetadata(new Budgeted(Budget.Web));
        web.MapPost("/assets/Common/VersionSupport/version.php", (IFormCollection form) => Exactly(VersionFor(form["clientVersion"])));
        web.MapPost("/assets/Common/Crosspromo/promo.php", () => Exactly(new { PromotionsList = Array.Empty<object>() }));
        web.MapGet("/assets/Gildmoor/Localization Gildmoor - ForImport.csv",
            (HttpContext http, HeldAnswers answers) => answers.Serve(http, Table.Value));
        web.MapPost("/feedback/ci/index.php/report/send", (IFormCollection form, Reports reports) => $"{reports.Keep(form)}")
            .WithMetadata(new Budgeted(Budget.Report), new LargestBody(GameServer.LargestRequest));
    }

    // The web defaults would change the case of the names.
    private static IResult Exactly(object reply) => Results.Json(reply, JsonSerializerOptions.Default);

    private static object VersionFor(string? clientVersion) => new
    {
        CurrentVersion = $"{Current}",
        ClientVersion = clientVersion ?? "",
        LastCompatibleVersion = "1.0.0",
        ClientVersionState = !Version.TryParse(clientVersion, out var client) ? Unknown : client < Current ? Old : client > Current
            ? Unpublished
            : Latest,
        OnlineMultiplayerState = OnlinePlayAvailable,
        UpdateDescription = "",
    };
}
