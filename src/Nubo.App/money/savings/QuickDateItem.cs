/*
 * A button that offers a goal length in months and shows whether it is picked and whether it can
 * be pressed. The two states are independent: selecting swaps colours, disabling only fades the
 * node to 0.35 and blocks the button.
 */
using static Nubo.App.CommonScene.Constants;

namespace Nubo.App.MoneyScene;

/// <summary>Sets a goal's due day some months after its start.</summary>
public sealed class QuickDateItem : Component
{
    public required Text txt;
    public required Image img;
    public required Button btn;

    Color mOwnColor;

    public int mMonths { get; private set; }

    /// <summary>
    /// Call it while the item is unselected, because the image's present colour is kept as the one
    /// that DeSelectItem restores.
    /// </summary>
    public void Init(int months, Action onPress)
    {
        (mMonths, mOwnColor) = (months, img.Color);
        txt.Value = months switch
        {
            1 => "1 Month",
            12 => "1 Year",
            _ => $"{months} Months",
        };
        btn.SetClickEvent(onPress);
    }

    public void SelectItem() => (img.Color, txt.Color) = (M_PURPLE, M_WHITE);

    public void DeSelectItem() => (img.Color, txt.Color) = (mOwnColor, M_PURPLE);

    public void AbleItem() => (btn.Interactable, Node.Alpha) = (true, 1);

    public void DisableItem() => (btn.Interactable, Node.Alpha) = (false, 0.35f);
}
