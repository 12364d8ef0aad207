/*
 * Photographs the lobby as a guest, a parent and a kid meet it, then a full disk and a sign-out
 * caused from another device. Snap takes the picture and returns the device, so the next tap
 * chains onto it. The steps share state: Ana's household supplies the kid's device and the laptop,
 * and the kid signs in with the account that Ana's family was built from.
 */
namespace Nubo.Tour;

sealed class HomeTour : Tour
{
    public override void Walk()
    {
        using var guest = Device.Launched(Constants.LANEK_LOBBY_SCENE);
        Snap(guest, "welcome").Tap("Let’s go!");
        ReadTutorial(guest, "play");
        Snap(guest, "guest");

        using var ana = Device.Fresh();
        TestAccount[] kids = [new(ana.Household, "Mia"), new(ana.Household, "Maximilian Alexander", gender: EGenderType.Male)];
        ana.SignIn(new TestAccount(ana.Household, "Ana", 1250, parent: true).Settled().WithStatistic(Constants.TOTALSCORE, 3480)
            .WithFamily("Lees", kids));
        Snap(ana, "parent").Drag("Members", right: -700);
        // The key must go before the lobby opens, because ReadTutorial then taps the tutorial's
        // buttons and needs them on screen.
        Snap(ana, "add-member").Do(() => Prefs.Delete(LobbyTutorial.DoneKey)).Open(Constants.LANEK_LOBBY_SCENE).Settle();
        ReadTutorial(ana, "manage");

        using var max = ana.Household.NewDevice().SignIn(kids[1].Settled());
        Snap(max, "kid");

        max.IsDiskFull = true;
        Snap(max.WithMorningRoutine("Brush my teeth").WaitFor("Nubo can't save"), "disk-full").Confirm("OK");
        max.IsDiskFull = false;

        // Ana changes her password on another computer while her home, on a slow connection, is still reading the members.
        const string NewPassword = "a brand new one";
        // The hold comes before the lobby opens, so its read is caught, and is released only after
        // the laptop reports success. The late answer then meets a password that has already
        // changed.
        ana.Network.Hold("GetUserData");
        ana.Open(Constants.LANEK_LOBBY_SCENE).Wait(1);
        using var laptop = ana.Household.NewDevice().Launch(Constants.LANEK_LOGIN_SCENE);
        laptop.OpenLogInForm().Tap("Forgot password?").Type("Email", ana.Account.Email).Tap("Send email").WaitFor("Check your email");
        laptop.Tap("OK").Type("New password", NewPassword).Type("Confirm password", NewPassword);
        ana.Household.FollowMailedLinks();
        laptop.Tap("Reset password").WaitFor("Success!");
        ana.Network.Release();
        ana.WaitForScene(Constants.LANEK_LOGIN_SCENE).WaitFor(PlayfabBase.PasswordChanged);
        Snap(ana, "signed-out-elsewhere", after: 1).Tap("OK");
    }

    void ReadTutorial(Device device, string name)
    {
        foreach (var button in (string[])["Next", "Next", "Got it!"])
            Snap(device, name).Tap(button);
    }
}
