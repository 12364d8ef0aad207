namespace Nubo.App.Tests;

public sealed class DormantSceneTests
{
    public static TheoryData<string> Names => [.. SceneTable.All.Keys.Where(name => name.StartsWith("Dormant."))];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_dormant_scene_opens_by_its_name_with_the_stored_account_signed_in(string scene)
    {
        using var mia = Device.SignedIn("Mia", scene: Device.EmptyScene).Restart(scene).WaitForScene(scene);

        // Only the role steps of sign-up and log-in sign out, as they do in the app.
        Assert.Equal(!scene.EndsWith("KidVerification"), mia.Read(() => NuboGeneral.IsLoggedIn));
    }
}
