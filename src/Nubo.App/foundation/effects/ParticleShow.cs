using SkiaSharp;

namespace Nubo.App;

/// <summary>A thrown picture. Positions are canvas units from the middle of the screen, Y up; times are seconds.</summary>
public sealed record Particle(Sprite Sprite, Color Color, float Size, Vector2 From, Vector2 Velocity)
{
    public float Birth { get; init; }
    public float Life { get; init; } = 1;
    public float Gravity { get; init; }

    /// <summary>How fast the air slows it, per second. Above zero.</summary>
    public float Drag { get; init; } = 0.01f;

    /// <summary>Degrees per second.</summary>
    public float Spin { get; init; }

    /// <summary>How fast it turns over like a scrap of paper, in radians per second.</summary>
    public float Flutter { get; init; }

    /// <summary>How far it swings from side to side.</summary>
    public float Sway { get; init; }

    /// <summary>The part of its life in which it shrinks away.</summary>
    public float Fade { get; init; } = 0.3f;

    public Vector2 PositionAt(float age)
    {
        var coast = (1 - MathF.Exp(-Drag * age)) / Drag;
        return From + Velocity * coast + new Vector2(Sway * MathF.Sin(age * 4 + From.X), -Gravity * (age - coast) / Drag);
    }
}

/// <summary>Draws particles as they are at one moment. Nothing is simulated, so a show looks the same at any frame rate.</summary>
public sealed class ParticleShow(Func<IEnumerable<Particle>> script) : Graphic
{
    const float GrowSeconds = 0.12f;

    readonly List<(Particle Particle, SKMatrix Place, SKRect Destination)> shown = [];
    Particle[]? particles;

    public float Seconds { get; set => Repaint(ref field, value); }

    public override void Draw(in DrawContext context)
    {
        shown.Clear();
        foreach (var particle in particles ??= [.. script()])
        {
            var age = Seconds - particle.Birth;
            if (age <= 0 || age >= particle.Life)
                continue;
            var scale = Ease.OutBack(Math.Min(1, age / GrowSeconds)) * Math.Min(1, (1 - age / particle.Life) / particle.Fade);
            var half = particle.Sprite.Size / particle.Sprite.Size.X * particle.Size * scale / 2;
            var position = particle.PositionAt(age);
            var place = SKMatrix.CreateTranslation(context.Size.X / 2 + position.X, context.Size.Y / 2 - position.Y)
                .PreConcat(SKMatrix.CreateRotationDegrees(particle.Spin * age))
                .PreConcat(SKMatrix.CreateScale(1, 0.6f + 0.4f * MathF.Cos(particle.Flutter * age)));
            shown.Add((particle, place, new SKRect(-half.X, -half.Y, half.X, half.Y)));
        }

        foreach (var (particle, place, destination) in shown)
        {
            context.Canvas.Save();
            context.Canvas.Concat(place);
            particle.Sprite.Draw(context, destination, particle.Color, steady: false);
            context.Canvas.Restore();
        }
    }

    // The next show is thrown afresh.
    protected override void OnHidden() => particles = null;
}
