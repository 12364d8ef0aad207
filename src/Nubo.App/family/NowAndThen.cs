namespace Nubo.App;

/// <summary>
/// What another device may change while a screen shows it is read again every few seconds, as a timed sequence of that screen,
/// so that it ends when the screen is hidden.
/// </summary>
public static class NowAndThen
{
    public const float Seconds = 10;

    public static IEnumerator Read(Func<bool> isWanted, Action read)
    {
        while (isWanted())
        {
            yield return Wait.Seconds(Seconds);
            if (isWanted() && NuboGeneral.IsLoggedIn)
                read();
        }
    }
}
