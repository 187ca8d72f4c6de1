/*
 * Holds an animation as channels, each driving one property of one bone through timed keys.
 * RigData's parser fills it through AddChannel, and RigData.Pose calls Apply to sample the
 * channels into poses that are not yet resolved.
 */
namespace Orvane.Engine;

/// <summary>A named set of keyframes for a rig's bones.</summary>
public sealed class RigAnimation(string name, float duration)
{
    private static readonly Dictionary<string, Func<float, float>> Eases = new()
    {
        ["smooth"] = Easing.Smooth,
        ["linear"] = t => t,
        ["in"] = t => EaseType.easeInQuad.Evaluate(t),
        ["out"] = t => EaseType.easeOutQuad.Evaluate(t),
        ["back"] = t => EaseType.easeOutBack.Evaluate(t),
        ["bounce"] = t => EaseType.easeOutBounce.Evaluate(t),
        ["step"] = _ => 0,
    };

    private readonly List<Channel> channels = [];

    public string Name => name;

    public float Duration => duration;

    internal void AddChannel(int bone, string property, string[] words)
    {
        if (!Enum.TryParse<BoneProperty>(property, ignoreCase: true, out var target))
        {
            throw new FormatException($"\"{property}\" is not a property of a bone.");
        }

        // The first word is an ease only if the table lists it; otherwise it is already a key and
        // Easing.Smooth applies.
        var keys = Eases.TryGetValue(words[0], out var ease) ? words[1..] : words;
        if (keys.Length == 0)
        {
            throw new FormatException($"A line of \"{name}\" has no keys.");
        }

        // A key is time:value, or a bare value placed by its index: over 2 seconds, the keys 0 10
        // 0 fall at 0, 1 and 2. Keys stay in written order, and ValueAt counts on ascending times.
        channels.Add(new Channel(bone, target, ease ?? Easing.Smooth,
        [
            .. keys.Select((key, index) => key.Split(':') is [var time, var value]
                ? (SvgReader.Number(time), SvgReader.Number(value))
                : (duration * index / Math.Max(1, keys.Length - 1), SvgReader.Number(key))),
        ]));
    }

    internal void Apply(float time, Span<BonePose> poses)
    {
        foreach (var channel in channels)
        {
            poses[channel.Bone].Set(channel.Property, channel.ValueAt(time));
        }
    }

    private sealed record Channel(int Bone, BoneProperty Property, Func<float, float> Ease, (float Time, float Value)[] Keys)
    {
        /// <summary>
        /// Before the first key and after the last, both ends are the same key, so its value holds.
        /// With linear keys 0:0 and 1:10, time 0.25 gives 2.5. Two keys at one time make a jump to
        /// the later one.
        /// </summary>
        public float ValueAt(float time)
        {
            var next = 0;
            while (next < Keys.Length && Keys[next].Time <= time)
            {
                next++;
            }

            var (from, to) = (Keys[Math.Max(next - 1, 0)], Keys[Math.Min(next, Keys.Length - 1)]);
            return to.Time > from.Time ? float.Lerp(from.Value, to.Value, Ease((time - from.Time) / (to.Time - from.Time))) : from.Value;
        }
    }
}
