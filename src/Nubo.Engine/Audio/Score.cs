using System.Globalization;

namespace Nubo.Engine;

/// <summary>One note of a score. Times are in seconds; pitches are in hertz and differ when the note slides.</summary>
readonly record struct Note(Instrument Instrument, float Volume, double Start, double Length, double Pitch, double EndPitch);

/// <summary>
/// A sound written as text: settings first, then one or more voices.
/// <code>
/// tempo 96             # beats a minute
/// beats 3              # beats in a bar (4)
/// peak 0.25            # the loudest sample, from 0 to 1 (0.5)
/// room 0.2             # the amount of reverberation (0)
/// loop                 # what rings past the end is heard at the start, and short voices repeat
///
/// voice marimba 0.8    # an instrument and its volume
/// C5 - E5 | G5 . C5+E5 G5 F#5>Bb5 -
/// </code>
/// Bars end at "|" and at the end of a line, and the steps of a bar share its time equally. A step is a note, several joined by "+",
/// a slide from one note to another, "-" to hold the step before, or "." for a rest. The longest voice sets the length.
/// </summary>
sealed class Score
{
    readonly List<(Instrument Instrument, float Volume, List<string[]> Bars)> voices = [];
    double tempo = 120;
    double beatsPerBar = 4;

    public float Peak { get; private set; } = 0.5f;
    public float Room { get; private set; }
    public bool Loops { get; private set; }
    public IReadOnlyList<Note> Notes { get; private set; } = [];
    public double Length => BarCount * BarLength;

    int BarCount => voices.Max(voice => voice.Bars.Count);
    double BarLength => beatsPerBar * 60 / tempo;

    /// <exception cref="FormatException">The text is not a score; the message quotes what could not be read.</exception>
    public static Score Parse(string text)
    {
        var score = new Score();
        foreach (var line in text.Split('\n'))
            score.Read([.. Words(line).TakeWhile(word => word[0] != '#')]);
        if (score.voices.Count == 0 || score.voices.Any(voice => voice.Bars.Count == 0))
            throw new FormatException("A score needs at least one voice, and every voice at least one bar.");
        score.Notes = [.. score.voices.SelectMany(voice => score.NotesOf(voice.Instrument, voice.Volume, voice.Bars))];
        return score;
    }

    void Read(string[] words)
    {
        switch (words)
        {
            case []:
                break;
            case ["tempo", var value]:
                tempo = Number(value);
                break;
            case ["beats", var value]:
                beatsPerBar = Number(value);
                break;
            case ["peak", var value]:
                Peak = Math.Min(1, Number(value));
                break;
            case ["room", var value]:
                Room = Number(value);
                break;
            case ["loop"]:
                Loops = true;
                break;
            case ["voice", var instrument, var volume]:
                voices.Add((Instrument.Named(instrument), Number(volume), []));
                break;
            case var _ when voices.Count > 0:
                voices[^1].Bars.AddRange(string.Join(' ', words).Split('|').Select(Words).Where(bar => bar.Length > 0));
                break;
            default:
                throw new FormatException($"\"{string.Join(' ', words)}\" is not a setting.");
        }
    }

    List<Note> NotesOf(Instrument instrument, float volume, List<string[]> bars)
    {
        if (Loops && BarCount % bars.Count != 0)
            throw new FormatException($"A voice of {bars.Count} bars cannot repeat evenly over {BarCount} bars.");

        List<Note> notes = [];
        var firstHeld = 0;
        for (var bar = 0; bar < (Loops ? BarCount : bars.Count); bar++)
        {
            var steps = bars[bar % bars.Count];
            var stepLength = BarLength / steps.Length;
            foreach (var (index, step) in steps.Index())
            {
                if (step == "-")
                {
                    for (var held = firstHeld; held < notes.Count; held++)
                        notes[held] = notes[held] with { Length = notes[held].Length + stepLength };
                    continue;
                }

                firstHeld = notes.Count;
                if (step == ".")
                    continue;

                // As a player would, lean on the first step of a bar and go lightly between the beats.
                var stress = index == 0 ? 1 : index * beatsPerBar % steps.Length == 0 ? 0.9f : 0.78f;
                var start = bar * BarLength + index * stepLength;
                foreach (var slide in step.Split('+').Select(note => note.Split('>')))
                    notes.Add(new Note(instrument, volume * stress, start, stepLength, Pitch(slide[0]), Pitch(slide[^1])));
            }
        }
        return notes;
    }

    static double Pitch(string note)
    {
        if (note is not [>= 'A' and <= 'G' and var letter, .. ("" or "#" or "b") and var accidental, >= '0' and <= '8' and var octave])
            throw new FormatException($"\"{note}\" is not a note.");

        var semitone = "C D EF G A B".IndexOf(letter) + accidental switch { "#" => 1, "b" => -1, _ => 0 };
        return 440 * Math.Pow(2, octave - '4' + (semitone - 9) / 12.0);
    }

    static float Number(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number) && number > 0
            ? number
            : throw new FormatException($"\"{text}\" is not a positive number.");

    static string[] Words(string text) => text.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries);
}
