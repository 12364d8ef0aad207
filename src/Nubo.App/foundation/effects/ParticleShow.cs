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
/// <remarks>
/// Filling particles as shapes costs the rasteriser more than all the rest of a screen. So where the renderer knows the pixels that
/// it draws into, and the screen is clipped to a rectangle, the particles of plain shapes are filled band by band across the screen,
/// side by side on the cores, each band through a canvas of its own onto the same pixels. Particles of other pictures are drawn after
/// them, on top.
/// </remarks>
public sealed class ParticleShow(Func<IEnumerable<Particle>> script) : Graphic
{
    const float GrowSeconds = 0.12f;

    /// <summary>Below this many, a frame costs less than handing out the bands.</summary>
    const int ManyParticles = 24;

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

        var banded = shown.Count >= ManyParticles && context.CanDrawInBands;
        if (banded)
            FillInBands(context);
        foreach (var (particle, place, destination) in shown)
        {
            if (banded && particle.Sprite.IsPlainShapes)
                continue;
            context.Canvas.Save();
            context.Canvas.Concat(place);
            particle.Sprite.Draw(context, destination, particle.Color, steady: false);
            context.Canvas.Restore();
        }
    }

    // The next show is thrown afresh.
    protected override void OnHidden() => particles = null;

    void FillInBands(in DrawContext context)
    {
        var (onScreen, clip, opacity) = (context.Canvas.TotalMatrix, context.Canvas.DeviceClipBounds, context.Alpha);
        var pieces = shown.Where(piece => piece.Particle.Sprite.IsPlainShapes).Select(piece =>
        {
            var bounds = onScreen.PreConcat(piece.Place).MapRect(piece.Destination);
            bounds.Inflate(1, 1);
            return (piece.Particle, piece.Place, piece.Destination, Bounds: bounds);
        }).ToArray();
        if (pieces.Length == 0)
            return;
        // A particle costs about the same whatever its size, so each band gets as many, rather than as many rows: a burst thrown
        // from the middle would leave the bands at the edges with nothing to do.
        var (middles, count) = (pieces.Select(piece => piece.Bounds.MidY).Order().ToArray(), DrawContext.BandCount);
        var cuts = Enumerable.Range(0, count + 1).Select(band => band == 0 ? clip.Top : band == count ? clip.Bottom
            : Math.Clamp((int)MathF.Round(middles[band * middles.Length / count]), clip.Top, clip.Bottom)).ToArray();
        context.DrawInBands(cuts, (canvas, part) =>
        {
            using var paint = new SKPaint { IsAntialias = true };
            foreach (var (particle, place, destination, bounds) in pieces)
            {
                if (SKRect.Intersect(bounds, part).IsEmpty)
                    continue;
                // Moved as the canvas moves it, so that the edges come out as filled one by one.
                canvas.SetMatrix(onScreen);
                canvas.Concat(place);
                particle.Sprite.Fill(canvas, paint, destination, particle.Color, opacity);
            }
        });
    }
}
