/*
 * Turns score text into notes, line by line from the top. Settings and phrases are stored as they
 * are met, and an instrument line is played out at once into the notes, so a tempo or phrase must
 * stand above the lines that use it. Peak and room go to the whole score, where the last value
 * wins. The fields gather state as they go, so each text needs its own reader.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvane.Engine;

/// <summary>Reads the text of a <see cref="Score"/>.</summary>
internal sealed partial class ScoreReader
{
    private readonly Dictionary<string, string[]> phrases = [];
    private readonly List<Note> notes = [];

    // Nobody plays two notes quite alike. The seed is fixed so that a score always gives the same sound.
    private readonly Random touch = new(1);

    private double beatSeconds = 1, peak = 0.4, room;
    private double beat, length;

    public Score Read(string text)
    {
        foreach (var line in text.Split('\n'))
        {
            switch (line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                case [] or ["#", ..]:
                    break;
                case ["tempo", var value]:
                    beatSeconds = 60 / Number(value);
                    break;
                case ["peak", var value]:
                    peak = Number(value);
                    break;
                case ["room", var value]:
                    room = Number(value);
                    break;
                case [var name, "=", .. var steps]:
                    phrases[name] = steps;
                    // Steps are kept unread, so a mistake in a phrase shows only when an
                    // instrument line plays it. A later phrase of the same name replaces this one
                    // for the lines below.
                    break;
                case [var instrument, var gain, var pan, ":", .. var steps]:
                    (beat, length) = (0, 1);
                    // Every instrument line starts again at beat 0 with a length of one beat, so
                    // the lines sound together.
                    ReadSteps(steps, Instrument.Named(instrument), Number(gain), Number(pan));
                    break;
                default:
                    throw new FormatException($"Cannot read the line '{line}'.");
            }
        }

        return notes.Count > 0 ? new Score(notes, (float)peak, (float)room) : throw new FormatException("The score has no notes.");
    }

    private void ReadSteps(string[] steps, Instrument instrument, double gain, double pan)
    {
        foreach (var step in steps.Where(step => step != "|"))
        {
            if (phrases.TryGetValue(step, out var phrase))
            {
                // A phrase shares the running beat and length with its caller, so a length set
                // inside it still holds after it.
                ReadSteps(phrase, instrument, gain, pan);
                continue;
            }

            var parts = step.Split(':');
            // A length lasts until the next one: in "C4:2 E4" both take 2 beats.
            length = parts.Length > 1 ? Number(parts[1]) : length;
            // Pitches joined by "+" start on the same beat. A "-" adds no note, yet the beat still
            // moves on below.
            foreach (var pitch in parts[0].Split('+').Where(pitch => pitch != "-"))
            {
                var slide = pitch.Split('>');
                var tone = new Tone(instrument, Hertz(slide[0]), Hertz(slide[^1]), length * beatSeconds);
                notes.Add(new(tone, beat * beatSeconds, (float)(gain * (0.75 + 0.25 * touch.NextDouble())), (float)pan));
            }

            beat += length;
        }
    }

    private static double Hertz(string name)
    {
        var match = PitchName().Match(name);
        if (!match.Success)
        {
            throw new FormatException($"'{name}' is neither a note nor a phrase.");
        }

        // The place of the letter in the text is its semitone above C, as the spaces stand for the
        // black keys. Bb3 gives 11 - 1 = 10, so 440 * 2^(-1 + 1/12), about 233 Hz.
        var semitone = "C D EF G A B".IndexOf(name[0]) + match.Groups[1].Value switch { "#" => 1, "b" => -1, _ => 0 };
        return 440 * Math.Pow(2, name[^1] - '4' + (semitone - 9) / 12.0);
    }

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    [GeneratedRegex("^[A-G]([#b]?)[0-8]$")]
    private static partial Regex PitchName();
}
