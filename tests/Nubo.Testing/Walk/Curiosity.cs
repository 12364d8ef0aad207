namespace Nubo.Testing;

/// <summary>
/// Steers a walk. A control is worth most while it is untried; after that it is worth a little less than the best thing that it
/// brought into reach, so the walk finds its way back to whatever it has left unexplored.
/// </summary>
sealed class Curiosity(Random random)
{
    const double LossPerStep = 0.85;
    const double LeastAppeal = 0.003;
    const int ChoicesPerVisit = 60;

    readonly Dictionary<string, int> presses = [];
    readonly Dictionary<string, HashSet<string>> reveals = [];
    readonly Dictionary<string, double> worth = [];
    readonly HashSet<string> exits = [];
    int choicesInScene;

    /// <summary>Null when the choice was to leave a scene that has not had a proper visit yet.</summary>
    public Control? Choose(List<Control> controls)
    {
        choicesInScene++;
        var kinds = controls.GroupBy(control => control.Key).ToList();
        var chosen = random.Weighted(kinds, kind => Appeal(kind.Key));
        return IsEarlyExit(chosen.Key) && random.Chance(0.7) ? null : random.OneOf([.. chosen]);
    }

    public void Learn(Control pressed, List<Control> before, List<Control> after, bool leftScene)
    {
        if (leftScene)
        {
            exits.Add(pressed.Key);
            choicesInScene = 0;
        }
        presses[pressed.Key] = presses.GetValueOrDefault(pressed.Key) + 1;
        reveals[pressed.Key] = [.. after.Select(control => control.Key).Except(before.Select(control => control.Key))];
        foreach (var (key, next) in reveals)
        {
            // A road that was often taken to no avail loses its pull.
            var onward = LossPerStep * Math.Pow(0.98, presses[key]) * next.Select(WorthOf).DefaultIfEmpty().Max();
            worth[key] = Math.Max(0.8 / (1 + presses[key]), onward);
        }
    }

    double Appeal(string key) => (LeastAppeal + Math.Pow(WorthOf(key), 3)) * (IsEarlyExit(key) ? 0.02 : 1);

    bool IsEarlyExit(string key) => exits.Contains(key) && choicesInScene < ChoicesPerVisit;

    double WorthOf(string key) => worth.GetValueOrDefault(key, 1);
}
