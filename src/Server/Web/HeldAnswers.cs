using System.Diagnostics;
using System.IO.Compression;
using System.Text;

namespace Orvane.Server;

/// <summary>A file that the server serves as it stands, made once, with its compressed copy.</summary>
internal sealed record HeldFile(byte[] Plain, byte[] Compressed, string ContentType)
{
    public static HeldFile Of(string text, string contentType)
    {
        var plain = Encoding.UTF8.GetBytes(text);
        using var compressed = new MemoryStream();
        using (var zip = new GZipStream(compressed, CompressionLevel.SmallestSize))
        {
            zip.Write(plain);
        }

        return new(plain, compressed.ToArray(), contentType);
    }
}

/// <summary>
/// Serves the files that the server holds once, a piece at a time from the one copy, and bounds what the answers that wait for
/// their readers hold: 16 KB for each connection that an address may hold, over that address's answers, and 4 KB for each that
/// the server may, over everybody's. An answer holds at most what the web server buffers before it waits for the reader, and
/// a piece. A new answer past either bound is served all the same, in the place of the answer whose reader has been slowest,
/// the one that has waited longest for its reader to take a piece, which is cut off, over HTTP/1.1 with its connection and
/// over HTTP/2 alone.
/// </summary>
internal sealed class HeldAnswers(ServerSettings settings)
{
    private const int Piece = 16 << 10, PerAddressConnection = 16 << 10, PerConnection = 4 << 10;

    // What the web server buffers of an answer, by default, before its writer waits for the reader.
    private const int Buffered = 64 << 10;

    private readonly Lock gate = new();
    private readonly List<Answer> answers = [];
    private readonly Dictionary<string, long> ofAddress = [];
    private long held;

    public async Task Serve(HttpContext http, HeldFile file)
    {
        var compressed = http.Request.GetTypedHeaders().AcceptEncoding
            .Any(encoding => encoding.Value.Equals("gzip", StringComparison.OrdinalIgnoreCase) && encoding.Quality is not <= 0);
        var body = compressed ? file.Compressed : file.Plain;
        var response = http.Response;
        (response.ContentType, response.ContentLength, response.Headers.Vary) = (file.ContentType, body.Length, "Accept-Encoding");
        if (compressed)
        {
            response.Headers.ContentEncoding = "gzip";
        }

        var answer = new Answer(ConnectionLimits.SourceOf(http), Math.Min(body.Length, Buffered + Piece));
        Take(answer);
        var sent = 0;
        try
        {
            for (; sent < body.Length && !answer.IsCut; sent += Piece)
            {
                var result = await response.BodyWriter.WriteAsync(body.AsMemory(sent, Math.Min(Piece, body.Length - sent)), answer.Stop);
                if (result.IsCanceled || result.IsCompleted)
                {
                    break;
                }

                answer.Progressed = Stopwatch.GetTimestamp();
            }
        }
        catch (Exception error) when (error is OperationCanceledException or IOException)
        {
            // The reader went, or was cut off.
        }
        finally
        {
            Release(answer);
        }

        // An answer cut short ends as one that was cut off, and not as one that says it is longer than it is.
        if (sent < body.Length)
        {
            http.Abort();
        }
    }

    private void Take(Answer answer)
    {
        List<Answer> cut = [];
        lock (gate)
        {
            var (ofAll, ofOne) = ((long)settings.MostConnections * PerConnection, (long)settings.ConnectionsPerAddress * PerAddressConnection);
            while (ofAddress.GetValueOrDefault(answer.Address) + answer.Holds > ofOne && Slowest(answer.Address) is { } slowest)
            {
                cut.Add(Drop(slowest));
            }

            while (held + answer.Holds > ofAll && Slowest(null) is { } slowest)
            {
                cut.Add(Drop(slowest));
            }

            answers.Add(answer);
            held += answer.Holds;
            ofAddress[answer.Address] = ofAddress.GetValueOrDefault(answer.Address) + answer.Holds;
        }

        // Each is cut off by its own request, which alone knows whether it is still under way.
        cut.ForEach(slowest => slowest.Cut.Cancel());
    }

    private Answer? Slowest(string? address)
    {
        Answer? slowest = null;
        foreach (var answer in answers)
        {
            if ((address is null || answer.Address == address) && (slowest is null || answer.Progressed < slowest.Progressed))
            {
                slowest = answer;
            }
        }

        return slowest;
    }

    private void Release(Answer answer)
    {
        lock (gate)
        {
            if (!answer.IsCut)
            {
                Drop(answer);
            }
        }
    }

    private Answer Drop(Answer answer)
    {
        answers.Remove(answer);
        answer.IsCut = true;
        held -= answer.Holds;
        if ((ofAddress[answer.Address] -= answer.Holds) == 0)
        {
            ofAddress.Remove(answer.Address);
        }

        return answer;
    }

    /// <summary>An answer under way, what it may hold, and when its reader last took a piece.</summary>
    private sealed class Answer(string address, long holds)
    {
        /// <summary>Cuts off the answer while it waits for its reader, or does nothing once it has ended.</summary>
        public CancellationTokenSource Cut { get; } = new();

        public CancellationToken Stop => Cut.Token;

        public string Address => address;

        public long Holds => holds;

        public long Progressed { get; set; } = Stopwatch.GetTimestamp();

        /// <summary>Counted out, whether it ended or was cut off.</summary>
        public bool IsCut { get; set; }
    }
}
