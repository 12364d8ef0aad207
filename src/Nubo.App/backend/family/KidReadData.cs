namespace Nubo.App;

/// <summary>What a parent downloaded of one member's report and money book. Never stored.</summary>
public sealed class KidReadData
{
    public string KidPlayfabID = "";
    public TimeReportData TimeReportData = new();

    /// <summary>The texts of the member's money parts in order; null when there is none.</summary>
    public List<string>? MoneyData;

    /// <summary>The text of the member's avatar record, if they have one.</summary>
    public string? Avatar;

    public KidReadData DeepCopyKidReadData() => new()
    {
        KidPlayfabID = KidPlayfabID,
        TimeReportData = TimeReportData.DeepCopyTimeReportData(),
        MoneyData = MoneyData,
        Avatar = Avatar,
    };

    public void ResetKidReadData()
    {
        KidPlayfabID = "";
        TimeReportData = new();
        (MoneyData, Avatar) = (null, null);
    }
}
