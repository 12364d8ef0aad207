/*
 * Goes through the avatar shop on three devices: a player with stars who tries on, buys, saves and
 * photographs items, a guest who has bought nothing, and a boy with a long name. The steps on each
 * device form one chain, and each new device has to tap through the tutorial before it can reach
 * the shelves.
 */
namespace Nubo.Tour;

sealed class ShopTour : Tour
{
    public override void Walk()
    {
        using var mia = Device.Fresh();
        Snap(mia.SignIn(new TestAccount(mia.Household, "Mia", stars: 2400), Constants.LANEK_SHOP_SCENE), "welcome", after: 1.5);
        Snap(mia.WaitUntilGone("Be yourself"), "tutorial-try", after: 3);
        Snap(mia.Tap("Next"), "tutorial-buy");
        Snap(mia.Tap("Next"), "tutorial-closet");
        Snap(mia.Tap("Got it!"), "faces");
        Snap(mia.Tap("Buy"), "nothing-picked", after: 0.3).Wait(3);
        // The label tapped also names the snap, in lower case: SkinTone becomes skintone.
        foreach (var type in new[] { "SkinTone", "HairStyle", "HairColor", "Eyebrows", "EyeColor", "LipColor" })
            Snap(mia.Tap(type), type.ToLowerInvariant());
        Snap(mia.Tap("Clothes").Tap("Top 3").Tap("Top 9"), "tops");
        foreach (var type in new[] { "Bottom", "Dress", "Shoes", "Glove" })
            Snap(mia.Tap(type).Tap($"{type} 3"), type.ToLowerInvariant());
        Snap(mia.Tap("Pets").Tap("Pet 2"), "pets");
        Snap(mia.TurnWheel("Pet 2", 10), "shelf-end", after: 1);
        Snap(mia.Tap("Back"), "leaving").Tap("Stay").Wait(1);
        Snap(mia.Tap("Pet 9").Tap("Buy"), "buy-panel");
        // The 2400 stars do not cover Pet 9, while Top 9 can be bought right after, so both
        // outcomes of Buy are seen.
        Snap(mia.Tap("Buy"), "need-stars", after: 1).Tap("OK").Wait(1);
        Snap(mia.Tap("Top 9").Tap("Buy"), "awesome", after: 0.5).WaitUntilGone("Awesome!");
        Snap(mia.Tap("Face").Tap("SkinTone").Tap("SkinTone 8"), "close-up").Tap("Reset");
        Snap(mia.Tap("Closet").Tap("Clothes").Tap("Top 1"), "closet");
        Snap(mia.Tap("Save"), "superb", after: 0.5);
        mia.WaitUntilGone("Superb!").Wait(5).Tap("Photo");
        // The drag comes after the snap and moves 700 to the left, bringing in the next
        // background. It also runs after photo-5, just before Share is tapped.
        for (var background = 1; background <= 5; background++)
            Snap(mia, $"photo-{background}").Drag(new Vector2(900, 400), new Vector2(200, 400));
        Snap(mia.Tap("Share"), "share");

        using var guest = Device.Launched(Constants.LANEK_SHOP_SCENE);
        Snap(guest.Tap("Next").Tap("Next").Tap("Got it!").Tap("Pets").Tap("Closet"), "closet-empty");

        using var leo = Device.SignedIn("Maximilian Alexander Leopold", scene: Constants.LANEK_SHOP_SCENE, gender: EGenderType.Male);
        Snap(leo.Tap("Next").Tap("Next").Tap("Got it!").Tap("Closet").Tap("Photo"), "photo-long-name");
    }
}
