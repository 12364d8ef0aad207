namespace Nubo.App;

/// <summary>A sheet that slides over the shop. Its node also holds the backdrop that keeps taps from the screen beneath.</summary>
public class SlidingPanel : Component
{
    const float Seconds = 0.5f;

    public required Node Sheet { get; init; }

    public void Slide(bool on, float hiddenY, float shownY)
    {
        Sheet.KillTweens();
        // A sheet on its way out has been answered already.
        Sheet.TakesInput = on;
        if (on)
        {
            Sheet.LocalPosition = Sheet.LocalPosition with { Y = hiddenY };
            Node.Active = true;
            Sheet.MoveLocalYTo(shownY, Seconds).Eased(Ease.OutBack);
        }
        else
        {
            Sheet.MoveLocalYTo(hiddenY, Seconds).Eased(Ease.InBack).OnComplete(() => Node.Active = false);
        }
    }
}
