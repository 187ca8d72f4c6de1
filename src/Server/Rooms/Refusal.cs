namespace Orvane.Server;

/// <summary>Ends a request to the room hub that may not be carried out. It is thrown before anything has changed.</summary>
internal sealed class Refusal(string reason, JoinError code = JoinError.NotAllowed) : Exception(reason)
{
    public JoinError Code { get; } = code;

    public static void Unless([System.Diagnostics.CodeAnalysis.DoesNotReturnIf(false)] bool allowed, string reason,
        JoinError code = JoinError.NotAllowed)
    {
        if (!allowed)
        {
            throw new Refusal(reason, code);
        }
    }
}
