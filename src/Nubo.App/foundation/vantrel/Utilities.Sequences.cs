namespace Nubo.App.Vantrel;

// Each of these only builds its sequence. The caller starts it on a component of its choice.
public static partial class Utilities
{
    /// <summary>Blinks a node and leaves it shown. Start it on another node: hiding its own host would end it.</summary>
    public static IEnumerator Twinkle_CRT(Node? go, float interval, int times)
    {
        if (!go.IsAlive() || interval <= 0)
            yield break;
        for (var round = 0; round < times; round++)
        {
            go.SafeSetActive(false);
            yield return Wait.Seconds(interval);
            go.SafeSetActive(true);
            yield return Wait.Seconds(interval);
        }
    }

    /// <summary>Blends from each colour to the next, and from the last to the first, until it is stopped.</summary>
    public static IEnumerator LerpColors_CRT(Color[]? colors, float lerpStep, float stepTime, Action<Color>? callback)
    {
        if (colors.IsNullOrEmpty())
            throw new ArgumentException("Colors are null.");
        if (lerpStep is <= 0 or >= 1)
            throw new ArgumentException("lerpStep is invalid (must > 0 and < 1): " + lerpStep);
        if (stepTime <= 0)
            throw new ArgumentException("stepTime is <= 0: " + stepTime);
        if (callback is null)
            throw new ArgumentException("Callback is null.");

        for (var from = 0; ; from = (from + 1) % colors.Length)
        {
            for (var fraction = 0f; fraction < 1; fraction += lerpStep)
            {
                callback(Color.Lerp(colors[from], colors[(from + 1) % colors.Length], fraction));
                yield return Wait.Seconds(stepTime);
            }
        }
    }

    /// <summary>
    /// Turns by <paramref name="step"/> degrees a frame until the angle is exactly <paramref name="to"/>, so the step must reach it.
    /// </summary>
    public static IEnumerator RotateToZ_CRT(Node transform, int to, int step, Action? done = null)
    {
        while ((MathF.Round(WorldRotation(transform)) - Angle360(to)) % 360 != 0)
        {
            transform.Rotation += step;
            yield return null;
        }
        done.SafeCall();
    }

    /// <summary>Types a text out, one character each <paramref name="stepTime"/> seconds or else each frame.</summary>
    public static IEnumerator WriteText_CRT(string? content, float stepTime, Action<string>? onUpdate)
    {
        if (content is null || onUpdate is null)
            yield break;
        for (var length = 1; length <= content.Length; length++)
        {
            onUpdate(content[..length]);
            yield return stepTime > 0 ? Wait.Seconds(stepTime) : Wait.NextFrame;
        }
    }

    /// <summary>
    /// Moves a node to <paramref name="end"/> on a curve bent toward <paramref name="mid"/>, in about 1 / speedScale seconds.
    /// </summary>
    public static IEnumerator ArcWorldMove_CRT(
        Node? go, Vector2 mid, Vector2 end, float speedScale,
        Action? onFinish = null, Action<float>? percentCallback = null, float multiSpeedByTime = 1)
    {
        if (!go.IsAlive() || speedScale <= 0)
        {
            LogError($"ArcWorldMove_CRT: {go} {speedScale}");
            yield break;
        }

        var start = go.WorldPosition;
        for (var progress = 0f; progress < 1; speedScale *= multiSpeedByTime)
        {
            progress += Time.Delta * speedScale;
            var along = Math.Clamp(progress, 0, 1);
            go.WorldPosition = Vector2.Lerp(Vector2.Lerp(start, mid, along), Vector2.Lerp(mid, end, along), along);
            percentCallback.SafeCall(progress);
            yield return null;
        }
        onFinish.SafeCall();
    }

    /// <summary>Destroys one child a frame.</summary>
    public static IEnumerator DestroyAllChilds_CRT(Node? t)
    {
        while (t.IsAlive() && t.FirstChild() is { } child)
        {
            child.Destroy();
            yield return null;
        }
    }
}
