namespace Nubo.App;

/// <summary>Shows off the outfit that was just bought or saved, for two seconds.</summary>
public class CelebrationScreen : Component
{
    const float Seconds = 2;

    public required NewShopCharacterController Avatar { get; init; }
    public required Node Headline { get; init; }
    public required Node Confetti { get; init; }

    /// <param name="whenTimeIsUp">Not called if the screen is hidden before then.</param>
    public void Show(Action whenTimeIsUp)
    {
        Avatar.resetWhenEnable = true;
        Node.Active = true;
        Headline.Scaled(0.3f).ScaleTo(1, 0.35f).Eased(Ease.OutBack);
        foreach (var (index, piece) in Confetti.Children.Index())
        {
            // Steps of the golden angle spread any number of pieces evenly.
            var direction = new Vector2(MathF.Cos(index * 2.4f), 1.15f * MathF.Sin(index * 2.4f));
            piece.KillTweens();
            (piece.AnchoredPosition, piece.Rotation) = (Vector2.Zero, 0);
            piece.MoveTo(direction * (330 + index % 5 * 24), Seconds).Eased(Ease.OutExpo);
            piece.RotateTo(index % 2 == 0 ? 200 : -160, Seconds).Eased(Ease.OutQuad);
        }
        After(Seconds, whenTimeIsUp);
    }
}
