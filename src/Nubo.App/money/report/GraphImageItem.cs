namespace Nubo.App.ReportScene;

/// <summary>One segment of the ring. It starts at the top, and the segments of the larger ranks cover all but its own share.</summary>
public sealed class GraphImageItem : Component
{
    public required Image img;

    public void Init(CategoryRank rank, float fillAmount)
    {
        Node.Active = true;
        img.Color = rank.Color;
        SetFillAmount(fillAmount);
    }

    public void SetFillAmount(float amount) => img.FillAmount = amount;

    public void SetInactive() => Node.Active = false;
}
