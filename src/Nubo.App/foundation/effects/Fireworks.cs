/*
 * Describes each show as a sequence of particles with a birth, a life and a starting motion, which
 * a ParticleShow draws for the time its clock sets. Small helpers supply directions, random values
 * and confetti. Positions are centred on zero with y pointing up, and births count in seconds from
 * the start of the show.
 */
namespace Nubo.App;

/// <summary>The five firecracker shows.</summary>
static class Fireworks
{
    /// <summary>
    /// Clocks and waits elsewhere use this length, and the shows are timed to fit it: the last
    /// rocket launches at 0.55, climbs for 0.4 and glows for 1.05, which makes exactly 2.
    /// </summary>
    public const float Seconds = 2;

    /// <summary>The show for lost stars is short, since their number appears only after it.</summary>
    public const float LossSeconds = 0.6f;
    const float Edge = 375;
    const float Top = 700;

    static readonly Color Gold = Constants.YellowColorType_500;
    static readonly Color[] Party =
    [
        Constants.PinkColorType, Gold, Constants.MintColorType_500,
        Constants.SkyColorType_500, Constants.BrandColorType_400, Constants.LanekYellowColorType_2,
    ];

    /// <summary>
    /// Strip is listed twice, so it is drawn two times in six.
    /// </summary>
    static readonly string[] Scraps = ["Strip", "Strip", "Dot", "Curl", "Triangle", "Star"];

    /// <summary>In the order of the variants.</summary>
    public static Func<IEnumerable<Particle>>[] Shows => [Rockets, ConfettiCannons, StarBurst, BalloonParade, FallingStars];

    static Sprite Star => Resources.Sprite("Common/Star");
    static Sprite Sparkle => Resources.Sprite("Common/Sparkle");
    static Sprite Dot => Resources.Sprite("Common/ConfettiDot");
    static Sprite Scrap => Resources.Sprite("Common/Confetti" + AnyOf(Scraps));

    /// <summary>Rockets climb one after another and open into a ring, a heart and two more rings.</summary>
    static IEnumerable<Particle> Rockets() =>
    [
        .. Rocket(new(-170, 300), 0, Party[3], turn => Heading(turn * 360)),
        .. Rocket(new(180, 420), 0.18f, Gold, turn => Heading(turn * 360)),
        .. Rocket(new(160, -130), 0.36f, Party[2], turn => Heading(turn * 360)),
        .. Rocket(new(-30, 90), 0.55f, Party[0], Heart),
    ];

    /// <summary>
    /// The outline maps a turn from 0 to 1 to a direction whose length scales the spark's speed, so
    /// the burst takes the outline's shape.
    /// </summary>
    static IEnumerable<Particle> Rocket(Vector2 peak, float launch, Color color, Func<float, Vector2> outline)
    {
        const float climb = 0.4f;
        const int rays = 26;
        var pad = new Vector2(peak.X / 3, -Top);
        for (var i = 0; i < 8; i++)
        {
            // Each follower starts a little later and lives that much shorter, so the whole trail
            // ends at the burst. The last one lags 0.084 seconds, lives 0.316 and has size 14.
            var lag = i * 0.012f;
            yield return new(i == 0 ? Sparkle : Dot, color, i == 0 ? 64 : 28 - i * 2, pad, (peak - pad) / climb)
            { Birth = launch + lag, Life = climb - lag, Fade = 0.05f };
        }

        var spark = new Particle(Dot, color, 24, peak, default)
        { Birth = launch + climb, Life = 1.05f, Drag = 4.5f, Gravity = 260, Fade = 0.5f };
        yield return spark with { Sprite = Sparkle, Size = 190, Life = 0.35f, Spin = 200 };
        for (var i = 0; i < rays; i++)
        {
            // Every ray sends three sparks the same way at 100, 78 and 55 percent of the speed,
            // which draws the outline three times, one inside the other.
            var way = outline((float)i / rays) * 1000;
            yield return spark with { Sprite = Sparkle, Size = 50, Velocity = way, Spin = 120 };
            yield return spark with { Velocity = way * 0.78f };
            yield return spark with { Color = Color.Lerp(color, Color.White, 0.45f), Size = 17, Velocity = way * 0.55f };
        }
    }

    /// <summary>Three salvos of confetti from each lower corner.</summary>
    static IEnumerable<Particle> ConfettiCannons() => Enumerable.Range(0, 180).Select(i =>
    {
        // The remainder by 2 picks the corner and the remainder by 3 the salvo, which gives 30
        // scraps for each pairing. The left corner fires at 48 to 82 degrees and the right at 98
        // to 132, both inwards.
        var side = i % 2 == 0 ? -1 : 1;
        var birth = i % 3 * 0.2f + Between(0, 0.06f);
        return Confetti(new(side * (Edge + 20), -520), Heading(90 + side * Between(8, 42)) * Between(1500, 4300), birth);
    });

    /// <summary>Rings of golden stars fly out from the middle, and glitter stays behind.</summary>
    static IEnumerable<Particle> StarBurst()
    {
        var middle = new Vector2(0, 130);
        for (var i = 0; i < 36; i++)
        {
            // Twelve stars make a ring, 30 degrees apart. Each later ring is turned by 15 degrees
            // to fill the gaps, and is smaller and slower: speeds are 1900, 1570 and 1240.
            var ring = i / 12;
            yield return new(Star, Color.White, 96 - ring * 22, middle, Heading(i * 30 + ring * 15) * (1900 - ring * 330))
            { Birth = ring * 0.16f, Life = 1.5f, Drag = 3.4f, Gravity = 300, Spin = Between(-200, 200) };
        }
        for (var i = 0; i < 50; i++)
            yield return Confetti(middle, Heading(Between(0, 360)) * Between(1000, 2400), Between(0, 0.2f));
        for (var i = 0; i < 26; i++)
        {
            yield return new(
                Sparkle, AnyOf([Gold, Color.White]), Between(40, 84), new(Between(-Edge, Edge), Between(-450, 620)), new(0, 40))
            { Birth = Between(0.3f, 1.3f), Life = 0.7f, Spin = 90, Fade = 0.6f };
        }
    }

    /// <summary>Balloons rise through falling streamers and pop.</summary>
    static IEnumerable<Particle> BalloonParade()
    {
        for (var i = 0; i < 50; i++)
            yield return Confetti(new(Between(-Edge, Edge), Top), new(0, -Between(200, 1700)), Between(0, 0.7f));
        for (var i = 0; i < 14; i++)
        {
            // As 5 and 14 share no factor, each of the 14 columns from -325 to 325 is used once,
            // but neighbours do not rise in sequence: the first three start at -325, -75 and 175.
            var start = new Vector2((i * 5 % 14 - 6.5f) * 50, -Top - 120);
            var balloon = new Particle(
                Resources.Sprite("Effects/Balloon"), Party[i % Party.Length], Between(120, 160), start, new(0, Between(820, 1250)))
            { Birth = i * 0.03f, Life = Between(1, 1.2f), Sway = 22, Spin = Between(-12, 12), Fade = 0.03f };
            yield return balloon;

            // Taken from the balloon's own random speed and life, so the burst appears where that
            // balloon vanishes, a third of its size higher.
            var pop = balloon.PositionAt(balloon.Life) + new Vector2(0, balloon.Size / 3);
            for (var ray = 0; ray < 9; ray++)
            {
                yield return new(Resources.Sprite("Common/ConfettiStar"), balloon.Color, 38, pop, Heading(ray * 40) * 750)
                { Birth = balloon.Birth + balloon.Life, Life = 0.4f, Drag = 6, Spin = 300, Fade = 0.5f };
            }
        }
    }

    /// <summary>Splinters and puffs fly from a star that breaks.</summary>
    static IEnumerable<Particle> FallingStars() => Enumerable.Range(0, 16).SelectMany<int, Particle>(i =>
    [
        new(i % 2 == 0 ? Star : Sparkle, Gold, Between(44, 84), new(0, 140), Heading(i * 22.5f) * Between(900, 1500))
        { Life = LossSeconds, Drag = 2.5f, Gravity = 1800, Spin = Between(-300, 300), Fade = 0.25f },
        new(Resources.Sprite("Common/Cloud"), Constants.BrandColorType_100, Between(50, 90), new(0, 140), Heading(i * 22.5f + 11) * 1500)
        { Life = LossSeconds, Drag = 5, Fade = 0.6f },
    ]);

    /// <summary>
    /// Life is cut to what remains of the show, so late scraps do not outlast it: one born at 0.7
    /// lives 1 to 1.3 seconds. The birth must stay well below 1.7.
    /// </summary>
    static Particle Confetti(Vector2 from, Vector2 velocity, float birth) => new(Scrap, AnyOf(Party), Between(28, 48), from, velocity)
    {
        Birth = birth,
        Life = Seconds - birth - Between(0, 0.3f),
        Drag = 3.2f,
        Gravity = 1100,
        Spin = Between(-400, 400),
        Flutter = Between(6, 14),
        Sway = Between(0, 20),
        Fade = 0.2f,
    };

    static Vector2 Heading(float degrees) => new(MathF.Cos(float.DegreesToRadians(degrees)), MathF.Sin(float.DegreesToRadians(degrees)));

    /// <summary>
    /// Turn 0 gives the notch at (0, 0.38) and turn 0.5 the tip at (0, -1.31). Dividing by 13 keeps
    /// the lengths near those of Heading, so one speed suits both outlines.
    /// </summary>
    static Vector2 Heart(float turn)
    {
        var t = turn * MathF.Tau;
        return new Vector2(
            16 * MathF.Pow(MathF.Sin(t), 3), 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t)) / 13;
    }

    // Not the game's own random source: whether a frame is drawn must not change what the app decides.
    static float Between(float least, float most) => float.Lerp(least, most, Random.Shared.NextSingle());

    static T AnyOf<T>(T[] choices) => choices[Random.Shared.Next(choices.Length)];
}
