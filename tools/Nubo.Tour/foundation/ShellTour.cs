/*
 * Photographs what the app lays over its scenes: popups, toasts, reward cards, fireworks, the quiz
 * gate and the share sheet. One signed-in device on a plain home screen runs through the groups in
 * turn. They share that screen, so a popup, toast or effect has to be closed, replaced or waited
 * out before the next picture. Most are started by calling the app's own controllers inside Do,
 * without playing up to the moment when they would appear.
 */
using static Nubo.App.TotalUIController;

namespace Nubo.Tour;

sealed class ShellTour : Tour
{
    /// <summary>
    /// The property reads Instance at each use. A static field would be filled once, possibly
    /// before Walk has made the device.
    /// </summary>
    static TotalUIController Overlay => Instance;

    public override void Walk()
    {
        using var mia = Device.SignedIn("Mia", stars: 12_345, scene: Device.EmptyScene).Show(Screen);
        Snap(mia, "footer");
        Popups(mia);
        Toasts(mia);
        Celebrations(mia);

        // The quiz popup is looked up with hidden objects included, as it is part of Screen but
        // not yet opened. Without QuizPopupLayout in Screen the lookup would find nothing to
        // start.
        Snap(mia.Do(() => Scenes.Find<QuizPopupControl>(includeHidden: true)!.StartQuiz(null)), "gate").Back();
        Snap(mia.Do(() => ShareSheet.Open(Constants.APP_NAME_AND_SLOGAN, null, ShareSheet.Screenshot())), "share-picture").Back();
        Snap(mia.Do(() => ShareSheet.Open(Constants.APP_REFERRAL)).Tap("Copy"), "share-text");
    }

    static Node Screen() => Kit.Scene(
        Kit.Header(Kit.Title("Hi, Mia").Left().Tint(Theme.White), StarRewardLayout.Counter()).DockTop(),
        Kit.EmptyState(Mascot.Waving, "Good morning!", "Your routine is ready.").DockMiddle(),
        FooterLayout.Build(FooterGroupControl.EFooterState.Home),
        QuizPopupLayout.Build());

    void Popups(Device mia)
    {
        // The delays differ because the first picture needs the loading under way, while the
        // second must catch the short moment after it ends.
        Snap(mia.Do(StartLoading), "loading", after: 1.4);
        Snap(mia.Do(EndLoading), "loaded", after: 0.2);
        Overlay.Popup.StartBothEndButtonDownupPopup(ENuboPopupSprite.Cry, "All set?", "Do you want to leave?", "Leave", "Stay");
        Snap(mia, "question");
        Overlay.Popup.StartCenterButtonDownupPopup(ENuboPopupSprite.Idle_2, "Well done!", "Your routine is saved.", "OK");
        Snap(mia, "notice");
        Snap(mia.Do(() => Overlay.ErrorPopup.SetErrorResponesCodeMessagePopup(EResponseCode.WRONG_PASSWORD)), "wrong-password");
        Snap(mia.Do(() => Overlay.ErrorPopup.SetErrorResponesCodeMessagePopup(EResponseCode.UNREGISTER)), "no-account");
        Snap(mia.Do(() => Overlay.ErrorPopup.SetErrorResponesCodeMessagePopup(EResponseCode.EmailAddressNotAvailable)), "email-taken");
        Snap(mia.Do(() => Overlay.ErrorPopup.SetErrorStringCodeMessagePopup("Notification Guide")), "reminders-on");
        Snap(mia.Do(() => NuboGeneral.ShowPopup("Internet Connection", "Check your internet connection")), "offline");
        // Long names and long sentences test how the popup wraps. The shorter question above uses
        // the same call.
        Overlay.Popup.StartBothEndButtonDownupPopup(
            ENuboPopupSprite.Cry_2, "Remove Maximiliana Alexandrina from the Featherstonehaugh family?",
            "She will no longer see the family's chat, and her works and their rewards are taken off the list.", "Remove her", "Keep her");
        Snap(mia, "long-question");
        // The tap on "Not now" closes the signup popup, so the toasts that follow have a free
        // screen.
        Snap(mia.Do(() => Overlay.ShowSignupPopup(ESignupState.Lobby)), "guest").Tap("Not now");
    }

    void Toasts(Device mia)
    {
        // The wait after the picture gives this toast time to leave before the next is shown.
        Snap(mia.Do(() => ToastManager.Show("You finished your first task!", 5, 0, 20)), "toast-both").Wait(3);
        Snap(mia.Do(() => ToastManager.Show("A record was deleted", 0, 10, 0)), "toast-stars").Wait(3);
        // The next three steps lead to a single picture. The message is replaced before
        // ActiveToastBar is called, and only then is the screen taken.
        mia.Do(() => ToastManager.Show("Brush my teeth is coming in 5 minutes. Tap here to get ready!"));
        mia.Do(() => SingletonFunctionManager.Instance.SetToastMessage("Nubo app close when you click one more time!"));
        Snap(mia.Do(() => SingletonFunctionManager.Instance.ActiveToastBar(true, false)), "toast-plain").Wait(3);
        Snap(mia.Do(() => ToastManager.Show(DamagedFileNotice.TakenFromServer)), "toast-damaged-file").Wait(3);
    }

    void Celebrations(Device mia)
    {
        // A row holds the picture, title, text and background colour of one card. The enum name
        // goes into the picture's name, as in "reward-WelcomeStar", so a sprite used twice would
        // repeat a name.
        foreach (var (picture, title, text, ground) in new[]
        {
            (EStarRewardSprite.WelcomeStar, "What’s Up!", "Nice to meet you", 0x7C3EFF),
            (EStarRewardSprite.TimeReportBonus, "Proud of you", "You kept your promise!", 0xFFD738),
            (EStarRewardSprite.WelcomeShop, "Be yourself", "Style is knowing\nwho you are!", 0xFF6480),
        })
        {
            mia.Do(() => Overlay.StarPopup.ShowStarRewardPopup(picture, title, text, 150, Color.Rgb(ground)));
            Snap(mia, $"reward-{picture}", after: 1.7).Wait(2);
        }

        Snap(mia.Do(() => EffectController.Instance.GiveStarAfterFinishingJob(250, notSaveStar: true)), "star-card");
        // The ranks are set after the card has been started and before it is pictured.
        // EndAllEffect then clears the card, so that it does not cover the fireworks.
        mia.Do(() => EffectController.Instance.GiveStarAfterFinishingJob(12_345, notSaveStar: true));
        EffectController.Instance.SetTitleAndContentForStarTrigger(
            "You are the Best!", "You're the Top 1 Total Ranks and Top 2 Monthly Ranks");
        Snap(mia, "star-card-ranked").Do(EffectController.Instance.EndAllEffect);

        // Variants count from 0 but picture names from 1, so variant 4 becomes "firecracker5".
        for (var variant = 0; variant < 5; variant++)
        {
            mia.Do(() => EffectController.Instance.StartEffect(EffectController.EEfectType.Firecracker, null, null, variant));
            // Variant 4 runs for its own length, LossSeconds. Waiting a third before both pictures
            // puts them at about one third and two thirds of the show.
            var third = (variant == 4 ? Fireworks.LossSeconds : Fireworks.Seconds) / 3;
            Snap(mia, $"firecracker{variant + 1}-early", after: third);
            Snap(mia, $"firecracker{variant + 1}-late", after: third).Wait(1);
        }
    }
}
