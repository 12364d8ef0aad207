namespace Nubo.App;

public sealed class NewVersionController : Component
{
    public static void CheckNewVersion(NewVersionController instance, string? textToTest, bool forceiOS) { }
}
