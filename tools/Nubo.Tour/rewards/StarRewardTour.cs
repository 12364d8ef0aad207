/*
 * Raises the reward popup directly through the UI controller, once per table row, on a single
 * signed-in device. No reward has to be earned, so the words and colours in the table stand on
 * their own and have to be kept in step with the app by hand.
 */
using static Nubo.App.TotalUIController;

namespace Nubo.Tour;

/// <summary>Every picture of the star reward popup, each with the words and colour of the reward that uses it.</summary>
sealed class StarRewardTour : Tour
{
    public override void Walk()
    {
        using var mia = Device.SignedIn("Mia", stars: 120, scene: Device.EmptyScene).Show(() => Kit.Scene());
        foreach (var (picture, title, text, ground) in new[]
        {
            (EStarRewardSprite.FirstRoutineSetting, "Amazing!", "It's your first setting", 0x7DD1EF),
            (EStarRewardSprite.FirstMakeMyTask, "You made well!", "It's your first own task", 0x9A7FEE),
            (EStarRewardSprite.WelcomeStar, "What’s Up!", "Nice to meet you", 0x7C3EFF),
            (EStarRewardSprite.FirstSharingAvatar, "Looking good!", "You shared your avatar", 0x3FC1C9),
            (EStarRewardSprite.FirstSavingAvatar, "So stylish!", "You saved your first outfit", 0xFF8A3D),
            (EStarRewardSprite.ReadingNews, "Well read!", "You read the news", 0x4A86E8),
            (EStarRewardSprite.WelcomeShop, "Be yourself", "Style is knowing\nwho you are!", 0xFF6480),
            (EStarRewardSprite.TimeReportBonus, "Proud of you", "You kept your promise!", 0xFFD738),
        })
        {
            // The popup is opened through the device, then given 1.7 to appear before the snap.
            // The wait of 2 afterwards separates it from the next popup on the same screen.
            mia.Do(() => Instance.StarPopup.ShowStarRewardPopup(picture, title, text, 100, Color.Rgb(ground)));
            Snap(mia, $"{picture}".ToLowerInvariant(), after: 1.7).Wait(2);
        }
    }
}
