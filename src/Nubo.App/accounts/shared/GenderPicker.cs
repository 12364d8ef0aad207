/*
 * Draws two cards to pick a gender from and keeps the choice only in which card's mark is active.
 * A press on a card changes nothing here: it invokes GirlClicked or BoyClicked, and the owner
 * answers by calling Show. The continue button reads the same marks.
 */
namespace Nubo.App;

/// <summary>A girl and a boy side by side. The chosen one laughs and gets a mark.</summary>
public sealed class GenderPicker : Component
{
    public required Node m_GirlBackground, m_BoyBackground;
    public required Image m_GirlImage, m_BoyImage;

    // The girl, then the boy.
    readonly Sprite[] m_SelectedSprites = [Resources.Sprite("Signup/GirlSelected"), Resources.Sprite("Signup/BoySelected")];
    readonly Sprite[] m_UnSelectedSprites = [Resources.Sprite("Signup/Girl"), Resources.Sprite("Signup/Boy")];

    public Signal GirlClicked { get; } = new();
    public Signal BoyClicked { get; } = new();

    public static GenderPicker Build()
    {
        var (girl, boy) = (Card("Girl", out var girlMark, out var girlImage), Card("Boy", out var boyMark, out var boyImage));
        var picker = Row(girl, boy).Gap(32).Add(
            new GenderPicker { m_GirlBackground = girlMark, m_GirlImage = girlImage, m_BoyBackground = boyMark, m_BoyImage = boyImage });
        girl.OnClick(picker.GirlClicked.Invoke);
        boy.OnClick(picker.BoyClicked.Invoke);
        // Starts without a choice, which also gives both images their first sprite.
        picker.Show(null);
        return picker;
    }

    /// <summary>Null clears the choice.</summary>
    public void Show(EGenderType? gender)
    {
        (m_GirlBackground.Active, m_BoyBackground.Active) = (gender == EGenderType.Female, gender == EGenderType.Male);
        // Reads the marks set just above, so mark and picture agree. For Female the girl takes the
        // selected sprite at index 0 and the boy the unselected one at index 1.
        m_GirlImage.Sprite = (m_GirlBackground.Active ? m_SelectedSprites : m_UnSelectedSprites)[0];
        m_BoyImage.Sprite = (m_BoyBackground.Active ? m_SelectedSprites : m_UnSelectedSprites)[1];
    }

    /// <summary>The button that goes on. Pressed before a choice, it asks for one.</summary>
    public Button ContinueButton() => Kit.PrimaryButton("Continue", () =>
    {
        // This handler only gives the hint. Moving on is left to the handler that the owner adds.
        if (!m_GirlBackground.Active && !m_BoyBackground.Active)
            ToastManager.ShowHint("Tap the girl or the boy first.");
    });

    static Node Card(string name, out Node mark, out Image picture)
    {
        var frame = Box(Color.Clear, Theme.CardRadius);
        frame.Border = new(Theme.Purple, 6);
        var tick = Circle(Theme.Purple, 64).Holding(Kit.Icon(MaterialIconKind.CheckBold, Theme.White, 36))
            .At(Align.TopRight, 12, 12).PopsIn();
        mark = Stack(frame, tick).Floating().PassThrough();
        return Kit.Card(Picture().Size(240).As(out picture), Kit.Bold(name, 40), mark).Pad(24, 40).Gap(24).Grow();
    }
}
