namespace Nubo.App;

/// <summary>Lists the chosen weekdays that have a routine of their own, and asks whether to replace those.</summary>
public sealed class ChangeRoutineControl : LobbyPanel
{
    public required Func<DayOfWeekControl> m_DayOfWeekObject;
    public required Node m_RepeatDayList;

    readonly List<DayOfWeekControl> m_DayOfWeekObjectPools = [];
    readonly List<DayOfWeekControl> m_DayOfWeekObjectList = [];

    public void ShowRepeatDay(int dayOfWeek) => SpawnOneRepeatObject()?.SetDayOfWeekText(dayOfWeek);

    /// <summary>Shows the first hidden label, if one is left.</summary>
    public DayOfWeekControl? SpawnOneRepeatObject()
    {
        if (m_DayOfWeekObjectPools.Find(label => !label.Node.Active) is not { } free)
            return null;

        free.Node.Active = true;
        m_DayOfWeekObjectList.Add(free);
        return free;
    }

    public void DisableAllDayOfWeekObjects()
    {
        m_DayOfWeekObjectList.ForEach(label => label.Hidden());
        m_DayOfWeekObjectList.Clear();
    }

    protected override void OnCreated() =>
        m_DayOfWeekObjectPools.AddRange(DayOfWeekControl.DayOfWeekText.Select(_ => m_RepeatDayList.AddChild(m_DayOfWeekObject().Hidden())));

    protected override void OnHidden()
    {
        base.OnHidden();
        DisableAllDayOfWeekObjects();
    }
}
