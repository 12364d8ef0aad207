namespace Nubo.App.Vantrel;

public static partial class Utilities
{
    public static bool RandomBool => Reseeded().Next(2) == 0;

    public static int RandomPositiveInt => Reseeded().Next();

    public static int RandomPositiveIntSmaller1000 => Reseeded().Next(1000);

    /// <param name="truePercent">A fraction: 1 means always.</param>
    public static bool RandomBoolWithTruePercent(float truePercent) => RandomBetween(0, 1) <= truePercent;

    public static Vector2 RandomVector(float maxX, float maxY) => RandomVector(-maxX, maxX, -maxY, maxY);

    public static Vector2 RandomVector(float minX, float maxX, float minY, float maxY) =>
        new(RandomBetween(minX, maxX), RandomBetween(minY, maxY));

    static float RandomBetween(float min, float max) => float.Lerp(min, max, Game.Current.Random.NextSingle());

    static Random Reseeded() => Game.Current.Random = new Random(Clock.Now.Millisecond);
}
