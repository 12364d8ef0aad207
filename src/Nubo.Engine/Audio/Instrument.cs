using System.Collections.Frozen;

namespace Nubo.Engine;

/// <summary>A sine wave at a multiple of a note's pitch, which falls to about a third of its volume every <c>Decay</c> seconds.</summary>
readonly record struct Overtone(double Ratio, double Volume, double Decay = double.PositiveInfinity);

/// <summary>The colour of a voice. A note swells for <c>Attack</c> seconds, and fades for <c>Release</c> seconds once it ends.</summary>
sealed record Instrument(double Attack, double Release, Overtone[] Overtones)
{
    static readonly FrozenDictionary<string, Instrument> All = new Dictionary<string, Instrument>
    {
        ["marimba"] = new(0.003, 0.5, [new(1, 1, 0.38), new(4, 0.22, 0.07), new(9.9, 0.04, 0.02)]),
        ["kalimba"] = new(0.003, 0.6, [new(1, 1, 0.6), new(2, 0.1, 0.25), new(5.9, 0.12, 0.04)]),
        ["vibes"] = new(0.004, 0.7, [new(1, 0.7, 1.2), new(1.005, 0.25, 1.2), new(4, 0.13, 0.25)]),
        ["bell"] = new(0.002, 1.2, [new(1, 1, 0.7), new(2, 0.22, 0.4), new(2.76, 0.12, 0.15), new(5.4, 0.05, 0.06)]),
        ["musicbox"] = new(0.002, 0.9, [new(1, 1, 0.65), new(2, 0.18, 0.3), new(3, 0.07, 0.15), new(6.27, 0.05, 0.03)]),
        ["piano"] = new(0.005, 0.25, [new(1, 1, 1.1), new(2.001, 0.36, 0.6), new(3.003, 0.14, 0.35), new(4.008, 0.06, 0.18)]),
        ["harp"] = new(0.004, 0.8, [new(1, 1, 0.6), new(2, 0.3, 0.28), new(3, 0.12, 0.14), new(4, 0.04, 0.08)]),
        ["pluck"] = new(0.003, 0.1, [new(1, 1, 0.2), new(2, 0.5, 0.12), new(3, 0.25, 0.08), new(4, 0.12, 0.05), new(5, 0.05, 0.04)]),
        // The upper overtones keep the bass audible on small speakers.
        ["bass"] = new(0.008, 0.12, [new(1, 1, 0.8), new(2, 0.5, 0.45), new(3, 0.2, 0.25), new(4, 0.07, 0.15)]),
        ["pad"] = new(0.35, 0.7, [new(1, 0.7), new(1.004, 0.25), new(1.997, 0.16), new(3.002, 0.04)]),
        ["flute"] = new(0.04, 0.14, [new(1, 0.7, 3), new(2, 0.14, 2), new(3, 0.05, 1)]) { Vibrato = 0.004 },
        ["whistle"] = new(0.02, 0.1, [new(1, 0.8), new(2, 0.04)]) { Vibrato = 0.009 },
        ["pop"] = new(0.003, 0.05, [new(1, 1, 0.04), new(2, 0.15, 0.02)]),
        ["block"] = new(0.001, 0.1, [new(1, 1, 0.022), new(2.4, 0.35, 0.011), new(3.9, 0.12, 0.006)]),
        ["drum"] = new(0.003, 0.15, [new(1, 1, 0.08), new(1.6, 0.3, 0.04), new(2.3, 0.12, 0.02)]),
        ["shaker"] = new(0.012, 0.1, []) { NoiseDecay = 0.03 },
        ["clap"] = new(0.002, 0.1, []) { NoiseDecay = 0.025 },
    }.ToFrozenDictionary();

    /// <summary>How far the pitch wavers, as a fraction of itself.</summary>
    public double Vibrato { get; init; }

    /// <summary>The decay of a burst of noise around the note's pitch; zero for none.</summary>
    public double NoiseDecay { get; init; }

    public static Instrument Named(string name) =>
        All.GetValueOrDefault(name) ?? throw new FormatException($"\"{name}\" is not an instrument.");
}
