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
        Snap(ana, "add-member").Do(() => Prefs.Delete(LobbyTutorial.DoneKey)).Open(Constants.LANEK_LOBBY_SCENE).Settle();
        ReadTutorial(ana, "manage");

        using var max = ana.Household.NewDevice().SignIn(kids[1].Settled());
        Snap(max, "kid");

        max.IsDiskFull = true;
        Snap(max.WithMorningRoutine("Brush my teeth").WaitFor("Nubo can't save"), "disk-full").Confirm("OK");
        max.IsDiskFull = false;
    }

    void ReadTutorial(Device device, string name)
    {
        foreach (var button in (string[])["Next", "Next", "Got it!"])
            Snap(device, name).Tap(button);
    }
}
