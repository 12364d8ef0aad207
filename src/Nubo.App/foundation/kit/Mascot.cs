/*
 * Loads the mascot's sprites from the Mascot resource folder: each property passes its own name to
 * Pose, which builds the path, so property and picture must share one name.
 */
namespace Nubo.App;

/// <summary>Nubo's poses. All stand on the same line of a 320 by 300 picture.</summary>
public static class Mascot
{
    /// <summary>
    /// Asks for "Mascot/Idle". Renaming a property changes the path it asks for, and the compiler
    /// does not notice when no such picture exists.
    /// </summary>
    public static Sprite Idle => Pose(nameof(Idle));
    public static Sprite Happy => Pose(nameof(Happy));
    public static Sprite Sad => Pose(nameof(Sad));
    public static Sprite Surprised => Pose(nameof(Surprised));
    public static Sprite Worried => Pose(nameof(Worried));
    public static Sprite Thinking => Pose(nameof(Thinking));
    public static Sprite Waving => Pose(nameof(Waving));
    public static Sprite Cheering => Pose(nameof(Cheering));
    public static Sprite Sleeping => Pose(nameof(Sleeping));
    public static Sprite Pointing => Pose(nameof(Pointing));
    public static Sprite Searching => Pose(nameof(Searching));
    public static Sprite Reading => Pose(nameof(Reading));
    public static Sprite Letter => Pose(nameof(Letter));
    public static Sprite Lock => Pose(nameof(Lock));

    /// <summary>For purple grounds.</summary>
    public static Sprite Pale => Pose(nameof(Pale));

    public static Sprite PaleWaving => Pose(nameof(PaleWaving));

    /// <summary>
    /// Keeps nothing itself, so each read of a property asks Resources again.
    /// </summary>
    public static Sprite Pose(string name) => Resources.Sprite($"Mascot/{name}");
}
