using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;

namespace Orvane.Protocol;

/// <summary>
/// The hubs' protocol, which refuses a message longer than the game's own server ever sends as soon as its length is read, rather
/// than wait for all of it: the connection then ends, saying why.
/// </summary>
internal sealed class LargestMessage(IHubProtocol protocol, int largest) : IHubProtocol
{
    public string Name => protocol.Name;

    public int Version => protocol.Version;

    public TransferFormat TransferFormat => protocol.TransferFormat;

    public bool TryParseMessage(ref ReadOnlySequence<byte> input, IInvocationBinder binder, [NotNullWhen(true)] out HubMessage? message)
    {
        // Each message starts with its length, seven bits to a byte, low bits first.
        var reader = new SequenceReader<byte>(input);
        var length = 0L;
        for (var shift = 0; shift < 35 && reader.TryRead(out var next); shift += 7)
        {
            length |= (long)(next & 0x7F) << shift;
            if (next < 0x80) break;
        }

        return length <= largest
            ? protocol.TryParseMessage(ref input, binder, out message)
            : throw new InvalidDataException($"The server sent a message of {length} bytes, more than the {largest} that it may.");
    }

    public void WriteMessage(HubMessage message, IBufferWriter<byte> output) => protocol.WriteMessage(message, output);

    public ReadOnlyMemory<byte> GetMessageBytes(HubMessage message) => protocol.GetMessageBytes(message);

    public bool IsVersionSupported(int version) => protocol.IsVersionSupported(version);
}
