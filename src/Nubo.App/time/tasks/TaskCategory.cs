namespace Nubo.App;

/// <summary>How a category of tasks is shown.</summary>
public sealed record TaskCategory(ETaskType Type, string Caption, MaterialIconKind Icon, Tone Tone)
{
    public static TaskCategory Own { get; } = new(ETaskType.MyTask, "My tasks", MaterialIconKind.Creation, Tone.Violet);
    public static TaskCategory Works { get; } = new(ETaskType.KidWork, "Works from my family", MaterialIconKind.HomeHeart, Tone.Sun);

    /// <summary>Those of the catalogue, which an own task can be filed under too.</summary>
    public static IReadOnlyList<TaskCategory> BuiltIn { get; } =
    [
        new(ETaskType.SelfCare, "Self-care", MaterialIconKind.TshirtCrew, Tone.Rose),
        new(ETaskType.Hygiene, "Hygiene", MaterialIconKind.ShowerHead, Tone.Sky),
        new(ETaskType.Health, "Health", MaterialIconKind.FoodApple, Tone.Mint),
        new(ETaskType.SelfDevelopment, "Self-development", MaterialIconKind.BookOpenPageVariant, Tone.Violet),
        new(ETaskType.Play, "Play", MaterialIconKind.Puzzle, Tone.Sun),
        new(ETaskType.Work, "Work", MaterialIconKind.Broom, Tone.Sky),
        new(ETaskType.Relationship, "Relationship", MaterialIconKind.Heart, Tone.Rose),
        new(ETaskType.Exercise, "Exercise", MaterialIconKind.Run, Tone.Mint),
    ];

    /// <summary>The category that a task's stored text names.</summary>
    public static ETaskType Parse(string name) => Enum.GetValues<ETaskType>().FirstOrDefault(type => $"{type}" == name, ETaskType.None);
}
