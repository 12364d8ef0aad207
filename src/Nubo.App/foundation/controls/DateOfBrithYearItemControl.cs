namespace Nubo.App;

/// <summary>Labels the items of a wheel with this year and the years before it.</summary>
public sealed class DateOfBrithYearItemControl : Component
{
    public required Node m_ZoomPickerScrollContent;

    protected override void OnCreated()
    {
        foreach (var (age, item) in m_ZoomPickerScrollContent.Children.Index())
        {
            var year = $"{Clock.Now.Year - age}";
            item.Get<ZoomPickerItemControl>().SetItemText(year, year);
        }
    }
}
