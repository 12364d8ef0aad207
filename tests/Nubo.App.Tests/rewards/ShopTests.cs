/*
 * Plays the shop and its closet through test devices that tap what is on screen, then compares
 * what a device shows and holds with the stars and avatar record kept for the account. Most tests
 * start from InShop, pick tiles and tap Buy twice: the first tap opens the buy panel, the second
 * pays. Tests with two devices let them share one account, and use Network to hold, drop or lose
 * calls so that one of them acts on outdated data. Stored gives the account's record, while
 * NewShopUserData inside Read or Do gives the device's own copy, so purchases are often checked in
 * both.
 */
using Nubo.Protocol;
using static Nubo.App.NewShopCharacterController;
using static Nubo.App.NewShopManager;

namespace Nubo.App.Tests;

public class ShopTests
{
    const string Shop = Constants.LANEK_SHOP_SCENE;

    // The heart T-shirt costs 80 stars, the jeans 60 and the dotted dress 150.
    const string HeartShirt = "Top 3", Jeans = "Bottom 2", DottedDress = "Dress 2";

    /// <summary>
    /// Looked up anew at each use, so after a sign-in or a scene change it gives the avatar of the
    /// shop that is open then, not one kept from before.
    /// </summary>
    static NewShopCharacterController BigAvatar => Instance!.characterController;

    /// <summary>
    /// The account is built without Settled, so the shop treats it as a newcomer. The second
    /// sign-in waits five seconds before looking, which gives a wrongly repeated tutorial or gift
    /// time to appear; a second gift would make the balance 200.
    /// </summary>
    [Fact]
    public void Only_the_first_visit_has_the_tutorial_and_a_gift_of_100_stars()
    {
        using var mia = Device.Fresh();
        mia.SignIn(new TestAccount(mia.Household, "Mia"), Shop);

        mia.WaitFor("Be yourself").WaitUntilGone("Be yourself").Tap("Next").Tap("Next").Tap("Got it!").WaitFor("100");
        Assert.Equal(100, mia.StarsOnServer);

        mia.SignIn(mia.Account, Shop).Wait(5);
        Assert.False(mia.Sees("Be yourself") || mia.Sees("Try it on"));
        Assert.Equal(100, mia.StarsOnServer);
    }

    /// <summary>
    /// 79 stars are one short of the shirt's 80, the closest balance that must still be refused.
    /// The avatar record is compared as raw text, so any change to it fails the test, not just an
    /// added item.
    /// </summary>
    [Fact]
    public void Too_few_stars_change_nothing()
    {
        using var mia = InShop(stars: 79);
        var before = mia.Account.UserData("AvatarData");

        mia.Tap("Clothes").Tap(HeartShirt).Tap("Buy").Tap("Buy").WaitFor("You need more stars").Tap("OK").WaitFor("My picks");

        Assert.Equal((79, before), (mia.StarsOnServer, mia.Account.UserData("AvatarData")));
    }

    /// <summary>
    /// The shirt and the jeans cost 80 + 60 = 140, which leaves 860 of 1000. A payment made twice
    /// would leave 720.
    /// </summary>
    [Fact]
    public void A_purchase_takes_its_price_once_fills_the_closet_and_is_worn_at_home_and_on_another_device()
    {
        using var mia = InShop(stars: 1000);
        mia.Tap("Clothes").Tap(HeartShirt).Tap("Bottom").Tap(Jeans).Tap("Buy").Wait(1);
        var pay = Instance!.buyPanelBuyButton;

        // The button's Clicked is invoked straight after the tap, without waiting for the first
        // payment to end, so the second click arrives whether or not a finger could still reach
        // the button.
        mia.Tap(pay).Do(pay.Clicked.Invoke).WaitUntilGone("Awesome!").WaitFor("860");

        Assert.Equal(860, mia.StarsOnServer);
        Assert.False(mia.Sees(Jeans));
        mia.Tap("Closet");
        Assert.True(mia.Find(HeartShirt).Get<UINewShopItemUnit>().IsSelected);

        Assert.Equal(("Top02", "Pants01"), ClothesAtHome(mia.Tap("Home")));
        Assert.Equal(("Top02", "Pants01"), ClothesAtHome(mia.SecondDevice()));

        // Waits for the greeting of the home screen and lets the device settle before reading the
        // skins; read earlier, the avatar could still wear what it had before the purchase
        // arrived.
        static (string?, string?) ClothesAtHome(Device device)
        {
            var avatar = device.WaitFor("Hi, Mia").Settle().Get<NewShopCharacterController>();
            return (avatar.SkinOf(PartType.Torso), avatar.SkinOf(PartType.Pants));
        }
    }

    /// <summary>
    /// FaceStyle 9 costs 550, so the first device leaves 685 - 550 = 135. The second still believes
    /// in 685 and may open its panel for Dress 4, but the payment is decided by the real balance.
    /// </summary>
    [Fact]
    public void Two_devices_spend_one_balance_once_and_the_second_purchase_is_refused_with_the_real_balance()
    {
        using var first = InShop(stars: 685);
        using var second = SkipTutorial(first.SecondDevice(Shop));

        first.Tap("FaceStyle 9").Tap("Buy").Tap("Buy").WaitFor("Awesome!").WaitUntilGone("Awesome!");
        second.Tap("Clothes").Tap("Dress").Tap("Dress 4").Tap("Buy");
        // Makes sure that the second device really holds the old balance before it pays. Without
        // this the refusal below could come from a device that already knew about the 135 stars.
        Assert.Equal(["685", "685"], second.Read(() => Instance!.starNumberTexts.Select(text => text.Value).ToArray()));
        second.Tap("Buy").WaitFor("You need more stars").Settle();

        Assert.Equal((135, 135, 135), (first.StarsOnServer, first.Data.TotalStar, second.Data.TotalStar));
        Assert.Equal(["135", "135"], second.Read(() => Instance!.starNumberTexts.Select(text => text.Value).ToArray()));
        Assert.Contains(9, Stored(second).GetIdsBoughtItemOfType(Types.FaceStyle)!);
        Assert.DoesNotContain(4, Stored(second).GetIdsBoughtItemOfType(Types.Dress) ?? []);
        // The refused dress must be missing from the device's own copy as well as from the stored
        // record, or a later save could send it along. The list may be null when nothing of the
        // type is owned, hence the empty fallback.
        Assert.DoesNotContain(4, second.Read(() => NewShopUserData.GetIdsBoughtItemOfType(Types.Dress)) ?? []);
        second.Tap("OK").WaitFor("Dress 4");
    }

    /// <summary>
    /// Asking for the avatar before the records have arrived makes the restarting device work with
    /// what it has locally. That older copy must neither hide the purchase on the device nor
    /// overwrite it in the account.
    /// </summary>
    [Fact]
    public void An_item_bought_on_one_computer_stays_bought_when_the_other_starts_again_and_its_shop_stops_selling_it()
    {
        using var first = InShop(stars: 1000);
        using var second = SkipTutorial(first.SecondDevice(Shop));

        first.Tap("FaceStyle 9").Tap("Buy").Tap("Buy").WaitFor("Awesome!").WaitUntilGone("Awesome!").Settle();
        Assert.Contains(9, Stored(first).GetIdsBoughtItemOfType(Types.FaceStyle)!);

        // The avatar is looked at while the records are still on their way after the sign-in.
        second.Restart(whileOff: () => second.Network.Hold("GetUserData"), Constants.LANEK_LOADING_SCENE).Wait(2);
        second.Do(() => NewShopUserData.GetCharacter()).Wait(1);
        second.Network.Release();
        // The long wait leaves time for delayed saves to go out, so an outdated avatar would have
        // reached the account before the checks below.
        second.WaitForScene(Constants.LANEK_LOBBY_SCENE).Wait(30).Settle();

        Assert.Contains(9, Stored(second).GetIdsBoughtItemOfType(Types.FaceStyle)!);
        Assert.Contains(9, second.Read(() => NewShopUserData.GetIdsBoughtItemOfType(Types.FaceStyle)) ?? []);
        Assert.False(second.Open(Shop).Wait(2).Sees("FaceStyle 9"));
        Assert.Equal(450, second.StarsOnServer);
    }

    /// <summary>
    /// Here the sign-in itself is held, so the avatar is asked for even earlier than when just the
    /// records are late. The outfit saved afterwards forces an avatar upload, which must still
    /// carry FaceStyle 9.
    /// </summary>
    [Fact]
    public void An_item_bought_on_one_computer_stays_bought_when_the_other_looks_at_its_avatar_before_its_sign_in_is_back()
    {
        using var first = InShop(stars: 1000);
        using var second = SkipTutorial(first.SecondDevice(Shop));

        first.Tap("FaceStyle 9").Tap("Buy").Tap("Buy").WaitFor("Awesome!").WaitUntilGone("Awesome!").Settle();

        second.Restart(whileOff: () => second.Network.Hold("Login"), Constants.LANEK_LOADING_SCENE).Wait(2);
        second.Do(() => NewShopUserData.GetCharacter()).Wait(1);
        second.Network.Release();
        second.WaitForScene(Constants.LANEK_LOBBY_SCENE).Wait(30).Settle();
        Assert.False(second.Open(Shop).Wait(2).Sees("FaceStyle 9"));
        second.Tap("Closet").Tap("Clothes").Tap("Dress").Tap("Dress 1").Tap("Save").Wait(2).Settle();

        Assert.Contains(9, Stored(first).GetIdsBoughtItemOfType(Types.FaceStyle)!);
        Assert.Contains(9, second.Read(() => NewShopUserData.GetIdsBoughtItemOfType(Types.FaceStyle)) ?? []);
    }

    /// <summary>
    /// Looks at the uploads themselves and not just at the final record, because a bad avatar that
    /// is corrected a moment later would leave no trace in the record.
    /// </summary>
    [Fact]
    public void A_computer_starting_again_sends_no_avatar_that_lacks_what_the_other_bought()
    {
        using var first = InShop(stars: 1000);
        using var second = SkipTutorial(first.SecondDevice(Shop));

        first.Tap("FaceStyle 9").Tap("Buy").Tap("Buy").WaitFor("Awesome!").WaitUntilGone("Awesome!").Settle();
        // A read of all its records tells the second computer the avatar's newer version, but not its avatar.
        second.Do(() => BackendClient.Current.Send(new GetUserDataRequest(), _ => { }, _ => { })).Wait(2).Settle();

        second.Restart(whileOff: () => second.Network.Hold("GetUserData"), Constants.LANEK_LOADING_SCENE).Wait(2);
        // Marks where the list of exchanges stands now, so that Skip leaves out the traffic from
        // before and judges just what follows.
        var sent = second.Network.Exchanges.Count;
        second.Do(() => NewShopUserData.GetCharacter()).Wait(1);
        second.Network.Release();
        second.WaitForScene(Constants.LANEK_LOBBY_SCENE).Wait(30).Settle();

        // An update without an avatar yields null, which OfType removes. If no avatar was sent at
        // all the list is empty and Assert.All passes, which is fine: the rule is that none may
        // lack item 9, not that one must be sent.
        var avatars = second.Network.Exchanges.Skip(sent).Where(exchange => exchange.Path.EndsWith("/UpdateUserData", StringComparison.Ordinal))
            .Select(exchange => Json.Read<UpdateUserDataRequest>(exchange.Request).Data?.GetValueOrDefault(Constants.AVATARDATA))
            .OfType<string>().Select(Json.Read<NewShopUserData.Data>).ToList();
        Assert.All(avatars, avatar => Assert.Contains(9, avatar.GetIdsBoughtItemOfType(Types.FaceStyle)!));
        Assert.Contains(9, Stored(first).GetIdsBoughtItemOfType(Types.FaceStyle)!);
    }

    /// <summary>
    /// The outfit has to survive on the computer while Leo is signed in, and go out when Mia
    /// returns. By then the account has gained FaceStyle 9, so the late upload must be merged: the
    /// dress comes from one side and the purchase from the other.
    /// </summary>
    [Fact]
    public void An_outfit_saved_offline_goes_out_after_another_child_used_the_computer_and_keeps_what_was_bought_elsewhere()
    {
        using var first = InShop(stars: 1000);
        using var second = SkipTutorial(first.SecondDevice(Shop));
        second.Network.IsOffline = true;
        second.Tap("Closet").Tap("Clothes").Tap("Dress").Tap("Dress 1").Tap("Save").Wait(2);
        second.Network.IsOffline = false;
        second.SignIn(new TestAccount(second.Household, "Leo").Settled());

        first.Tap("FaceStyle 9").Tap("Buy").Tap("Buy").WaitFor("Awesome!").WaitUntilGone("Awesome!").Settle();
        second.SignIn(first.Account).Wait(30).Settle();

        Assert.Contains(9, Stored(first).GetIdsBoughtItemOfType(Types.FaceStyle)!);
        Assert.True(Stored(first).character.isOnePieceCloth);
    }

    /// <summary>
    /// The save made offline is what brings the two records together once the connection is back.
    /// The shop is open all the while, so its tiles must be refreshed without a new visit.
    /// </summary>
    [Fact]
    public void An_open_shop_stops_selling_what_the_other_computer_bought_once_its_own_change_was_merged_with_it()
    {
        using var first = InShop(stars: 1000);
        using var second = SkipTutorial(first.SecondDevice(Shop));
        first.Tap("FaceStyle 9").Tap("Buy").Tap("Buy").WaitFor("Awesome!").WaitUntilGone("Awesome!").Settle();

        second.Network.IsOffline = true;
        second.Tap("Closet").Tap("Clothes").Tap("Dress").Tap("Dress 1").Tap("Save").Wait(2).Tap("Closet").Tap("Face").Wait(1);
        // Proves that the tile is on offer before the merge; otherwise its absence at the end
        // would say nothing.
        Assert.True(second.Sees("FaceStyle 9"));
        second.Network.IsOffline = false;
        second.Wait(30).Settle();

        Assert.Contains(9, Stored(second).GetIdsBoughtItemOfType(Types.FaceStyle)!);
        Assert.False(second.Sees("FaceStyle 9"));
    }

    /// <summary>
    /// Both computers choose the shirt, and the second also the jeans. The first pays 80 and the
    /// second just the 60 for the jeans: 1000 - 80 - 60 = 860. If the shirt were paid twice, 780
    /// would be left.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_item_bought_on_both_computers_is_paid_once_and_the_other_shop_stops_selling_it(bool firstGoesOfflineAfterPaying)
    {
        using var first = InShop(stars: 1000);
        using var second = SkipTutorial(first.SecondDevice(Shop));
        second.Tap("Clothes").Tap(HeartShirt).Tap("Bottom").Tap(Jeans).Tap("Buy");

        // Offline once it has paid, the first computer sends its avatar only later: the second can't learn the purchase from it.
        if (firstGoesOfflineAfterPaying)
            first.Network.Drops = path => path.EndsWith("/UpdateUserData", StringComparison.Ordinal);
        first.Tap("Clothes").Tap(HeartShirt).Tap("Buy").Tap("Buy").WaitFor("Awesome!").WaitUntilGone("Awesome!");
        second.Tap("Buy").WaitFor("Awesome!").WaitUntilGone("Awesome!");
        // Lets the avatar updates through again, and the wait after it gives the first computer
        // time to send what it could not send before.
        first.Network.Drops = _ => false;
        first.Wait(30).Settle();
        second.Settle();

        Assert.Equal((860, 860), (first.StarsOnServer, second.Data.TotalStar));
        // Item 1 of a type is owned from the start, so [1, 3] is the basic top plus the shirt, and
        // [1, 2] the basic trousers plus the jeans. An exact list also catches an item that was
        // entered twice.
        Assert.Equal([1, 3], Stored(first).GetIdsBoughtItemOfType(Types.Top));
        Assert.Equal([1, 2], Stored(first).GetIdsBoughtItemOfType(Types.Bottom));
        Assert.Equal([1, 3], second.Read(() => NewShopUserData.GetIdsBoughtItemOfType(Types.Top)));
        Assert.False(second.Tap("Top").Sees(HeartShirt));
        Assert.False(first.Open(Shop).Wait(2).Tap("Clothes").Tap("Bottom").Sees(Jeans));
        Assert.Equal(860, first.Data.TotalStar);
    }

    /// <summary>
    /// The second computer wants the shirt for 80 and Dress 4, while the first spends 550 in
    /// between. 685 - 550 - 80 leaves 55, too little for the dress, so one panel ends up half paid:
    /// the shirt is kept and the dress remains as the single choice.
    /// </summary>
    [Fact]
    public void What_was_paid_before_the_other_computer_spent_the_rest_is_kept_and_the_rest_stays_in_the_buy_panel()
    {
        using var first = InShop(stars: 685);
        using var second = SkipTutorial(first.SecondDevice(Shop));
        second.Tap("Clothes").Tap(HeartShirt).Tap("Dress").Tap("Dress 4").Tap("Buy");

        // Holding the payment call keeps the second computer in the middle of its purchase until
        // the first one has finished its own.
        second.Network.Hold("SubtractUserVirtualCurrency");
        second.Tap("Buy").Wait(2);
        first.Tap("FaceStyle 9").Tap("Buy").Tap("Buy").WaitFor("Awesome!").WaitUntilGone("Awesome!").Settle();
        second.Network.Release();
        second.WaitFor("You need more stars").Settle();

        Assert.Equal((55, 55), (first.StarsOnServer, second.Data.TotalStar));
        Assert.Equal([1, 3], Stored(second).GetIdsBoughtItemOfType(Types.Top));
        Assert.DoesNotContain(4, Stored(second).GetIdsBoughtItemOfType(Types.Dress) ?? []);
        Assert.Equal("1", second.Tap("OK").Wait(1).Read(() => Instance!.buyPanelNumberText.Value));
    }

    /// <summary>
    /// There are three moments at which the second device has to catch up: the home regaining
    /// focus, the shop opening, and the open shop regaining focus. Each has a purchase of its own,
    /// made just before it, so none can pass thanks to an earlier update.
    /// </summary>
    [Fact]
    public void The_home_and_the_shop_show_what_the_other_computer_bought_when_they_come_back_into_view_or_open()
    {
        using var first = InShop(stars: 1000);
        using var second = first.SecondDevice().WaitFor("Hi, Mia").Settle();

        first.Tap("Clothes").Tap(HeartShirt).Tap("Buy").Tap("Buy").WaitFor("Awesome!").WaitUntilGone("Awesome!").Settle();
        second.SetFocus(false).Wait(1).SetFocus(true).Wait(2).Settle();
        Assert.Equal("Top02", second.Get<NewShopCharacterController>().SkinOf(PartType.Torso));

        first.Tap("Bottom").Tap(Jeans).Tap("Buy").Tap("Buy").WaitFor("Awesome!").WaitUntilGone("Awesome!").Settle();
        // The shop asks for the tutorial here because it is this device's first visit, even though
        // the account has been through it on the other one.
        SkipTutorial(second.Open(Shop)).Wait(2).Tap("Clothes").Tap("Bottom");
        Assert.False(second.Sees(Jeans));
        Assert.Equal(("Top02", "Pants01"), (BigAvatar.SkinOf(PartType.Torso), BigAvatar.SkinOf(PartType.Pants)));

        first.Tap("Top").Tap("Top 2").Tap("Buy").Tap("Buy").WaitFor("Awesome!").WaitUntilGone("Awesome!").Settle();
        second.SetFocus(false).Wait(1).SetFocus(true).Wait(2).Settle().Tap("Top");
        Assert.False(second.Sees("Top 2"));
    }

    /// <summary>
    /// Covers the two ways in which a payment can fail: the request does not arrive, or it arrives
    /// and the reply is lost. In the second case 80 stars are already gone, so trying again must
    /// finish that payment and not start another: 920 are left, not 840.
    /// </summary>
    [Fact]
    public void A_purchase_that_did_not_get_through_is_neither_kept_nor_paid_later_and_buying_again_pays_once()
    {
        using var mia = InShop(stars: 1000);
        mia.Tap("Clothes").Tap(HeartShirt).Tap("Buy");

        mia.Network.IsOffline = true;
        mia.Tap("Buy").WaitFor("Check your internet connection").Tap("OK");
        mia.Network.IsOffline = false;
        // A payment that had been queued for later would go out during this wait and change the
        // 1000 below.
        mia.Wait(30);
        Assert.Equal((1000, 1000), (mia.StarsOnServer, mia.Data.TotalStar));

        // Paid on the server, but the device never heard.
        mia.Network.LosesReplies = path => path.EndsWith("SubtractUserVirtualCurrency", StringComparison.Ordinal);
        mia.Tap("Buy").WaitFor("Check your internet connection").Tap("OK");
        Assert.DoesNotContain(3, mia.Read(() => NewShopUserData.GetIdsBoughtItemOfType(Types.Top)) ?? []);
        mia.Network.LosesReplies = _ => false;
        mia.Tap("Buy").WaitFor("Awesome!").WaitUntilGone("Awesome!");

        Assert.Equal((920, 920), (mia.StarsOnServer, mia.Data.TotalStar));
        Assert.Equal([1, 3], Stored(mia).GetIdsBoughtItemOfType(Types.Top));
    }

    /// <summary>
    /// The balance equals the price of the piece that stays: 150 for the dress when the shirt is
    /// put back, 80 for the shirt when the dress is. Charging for both would be refused, and
    /// charging for the wrong one would not end at 0.
    /// </summary>
    [Theory]
    [InlineData(HeartShirt, Types.Top, 150)]
    [InlineData(DottedDress, Types.Dress, 80)]
    public void Clothes_put_back_in_the_buy_panel_are_neither_paid_for_nor_kept(string putBack, Types type, int price)
    {
        using var mia = InShop(stars: price);

        mia.Tap("Clothes").Tap(HeartShirt).Tap("Dress").Tap(DottedDress).Tap("Buy").Tap(putBack).Tap("Buy").WaitFor("Awesome!");

        var record = Stored(mia);
        // Part 1 is the basic piece, so the avatar record must not keep wearing what was put back,
        // and the list of owned items must not have grown beyond it.
        Assert.Equal((0, 1), (mia.StarsOnServer, record.character.GetIDCharacterPart(type)));
        Assert.Equal([1], record.GetIdsBoughtItemOfType(type));
    }

    /// <summary>
    /// Taps go to fixed places and not to named elements, since the point is what lies under the
    /// sheet. Two sheets are tried: the question on leaving and the message about missing stars.
    /// </summary>
    [Fact]
    public void A_sheet_over_the_shop_keeps_taps_from_the_screen_beneath()
    {
        using var mia = InShop(stars: 10);
        var tile = mia.Tap("Clothes").Tap(HeartShirt).Find("Top 2");
        // The centres are taken while the shop is uncovered: one of a tile that would change the
        // outfit, one of a category button that would replace the row of types.
        var places = mia.Read(() => new[] { tile.WorldRect.Center, Instance!.categoryButtons[0].button.Node.WorldRect.Center });
        var buy = mia.Read(() => Instance!.buyButton.Node.WorldRect.Center);

        mia.Tap("Back").WaitFor("Do you want to leave?").Wait(1);
        Array.ForEach(places, place => mia.TapAt(place));
        mia.Tap("Stay").Wait(1).Tap("Buy").Tap("Buy").WaitFor("You need more stars").Wait(1);
        Array.ForEach(places, place => mia.TapAt(place));

        Assert.False(tile.Get<UINewShopItemUnit>().IsSelected);
        // Had a tap gone through, the avatar would wear another top, the count would no longer be
        // 1, or the row would not start with Top.
        Assert.Equal(("Top02", "1", "Top"), (BigAvatar.SkinOf(PartType.Torso), Instance!.buyButtonNumberText.Value, Instance.typeButtonRow.Node.Children[0].Name));

        // The buy panel leaves the avatar in view, but the buttons above it would open the panel anew with every choice.
        mia.Tap("OK").Wait(1).Tap(HeartShirt).TapAt(buy).Wait(1);
        Assert.Equal("0", Instance!.buyPanelNumberText.Value);
    }

    /// <summary>
    /// Choices of one type are kept in order, and the avatar wears the latest. Skins count one
    /// lower than tiles: Top 3 is Top02 and Top 2 is Top01, while Base is the top worn at the
    /// start.
    /// </summary>
    [Fact]
    public void The_last_choice_is_worn_and_taking_it_off_brings_back_the_one_before()
    {
        using var mia = InShop();
        var first = mia.Tap("Clothes").Find("Top 2").Get<UINewShopItemUnit>();
        Assert.True(first.redDotGo.Active);

        mia.Tap("Top 2").Tap(HeartShirt);
        // The earlier tile stays selected although it is no longer the one worn; that is why
        // IsSelected and IsLastSelected are checked apart.
        Assert.Equal(("Top02", true, false), (BigAvatar.SkinOf(PartType.Torso), first.IsSelected, first.IsLastSelected));
        mia.Tap(HeartShirt);
        Assert.Equal(("Top01", true), (BigAvatar.SkinOf(PartType.Torso), first.IsLastSelected));

        mia.Tap("Back").Tap("Stay").Tap("Reset");
        // Reset clears both choices, but the red dot of a tile that has been tried does not come
        // back.
        Assert.Equal(("Base", false, false), (BigAvatar.SkinOf(PartType.Torso), first.IsSelected, first.redDotGo.Active));
    }

    /// <summary>
    /// The two kinds exclude each other: saving a dress sets isOnePieceCloth, and saving a top has
    /// to clear it again. Both saves are cheered, but just the first pays 50 stars; the wait leaves
    /// time for a wrong second reward to reach the server.
    /// </summary>
    [Fact]
    public void The_closet_changes_between_a_dress_and_a_top_and_rewards_the_first_save()
    {
        using var mia = InShop();

        mia.Tap("Closet").Tap("Clothes").Tap("Dress").Tap("Dress 1").Tap("Save").WaitFor("Superb!").WaitUntilGone("Superb!");
        Assert.True(Stored(mia).character.isOnePieceCloth);

        mia.Tap("Top").Tap("Top 1").Tap("Save").WaitFor("Superb!").Wait(10);
        Assert.False(Stored(mia).character.isOnePieceCloth);
        Assert.Equal(50, mia.StarsOnServer);
    }

    /// <summary>
    /// Unlike in the shop, where several tops can be selected together, a choice in the closet
    /// replaces the one before, and a second tap on it does nothing, so the avatar is not left
    /// without a top.
    /// </summary>
    [Fact]
    public void In_the_closet_one_tile_is_chosen_and_the_worn_one_cannot_be_put_away()
    {
        using var mia = Device.SignedIn("Mia", scene: Device.EmptyScene);
        // The default character is read on a device that is already signed in, hence the empty
        // scene first. It is copied so that the record has a character of its own.
        var record = new NewShopUserData.Data { character = mia.Read(() => GetDefaultCharacter(EGenderType.Female).Copy()) };
        record.items = [new() { type = Types.Top, ids = [1, 3, 5] }];
        SkipTutorial(mia.SignIn(mia.Account.With("AvatarData", record), Shop)).Tap("Closet").Tap("Clothes");
        var tiles = new[] { "Top 1", "Top 3", "Top 5" }.Select(name => mia.Find(name).Get<UINewShopItemUnit>()).ToArray();
        bool[] Chosen() => [.. tiles.Select(tile => tile.IsSelected)];

        Assert.Equal([true, false, false], Chosen());
        Assert.Equal([false, true, false], mia.Tap("Top 3").Read(Chosen));
        Assert.Equal([false, false, true], mia.Tap("Top 5").Read(Chosen));
        Assert.Equal([true, false, false], mia.Tap("Top 1").Tap("Top 1").Read(Chosen));
        Assert.Equal("Base", BigAvatar.SkinOf(PartType.Torso));
    }

    /// <summary>
    /// Two owned tops fit into one row, while eight are spread over two.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(8, 2)]
    public void The_closet_lays_a_few_tiles_side_by_side_and_many_in_two_rows(int owned, int rows)
    {
        using var mia = Device.SignedIn("Mia", scene: Device.EmptyScene);
        var record = new NewShopUserData.Data { character = mia.Read(() => GetDefaultCharacter(EGenderType.Female).Copy()) };
        record.items = [new() { type = Types.Top, ids = [.. Enumerable.Range(1, owned)] }];
        SkipTutorial(mia.SignIn(mia.Account.With("AvatarData", record), Shop)).Tap("Closet").Tap("Clothes").Settle();

        var places = mia.Read(() => Scenes.FindAll<UINewShopItemUnit>().Where(tile => tile.Node.IsShown)
            .Select(tile => tile.Node.WorldRect.Center).ToList());
        Assert.Equal(owned, places.Count);
        // Tiles of one row share their height, so the different Y values count the rows. Rounding
        // keeps tiny differences in the layout from counting as rows of their own.
        Assert.Equal(rows, places.Select(place => MathF.Round(place.Y)).Distinct().Count());
    }

    /// <summary>
    /// Leaving the closet stays within the shop scene, so the scene, the mode and the avatar are
    /// checked together: back in Normal mode, with the dress gone.
    /// </summary>
    [Fact]
    public void Leaving_the_closet_with_unsaved_changes_asks_first_and_drops_them()
    {
        using var mia = InShop();

        mia.Tap("Closet").Tap("Clothes").Tap("Dress").Tap("Dress 1").Tap("Closet").WaitFor("not saved yet").Tap("Leave").WaitFor("Buy");

        Assert.Equal((Shop, Mode.Normal, "Base"), (mia.SceneName, CurrentMode, BigAvatar.SkinOf(PartType.Torso)));
    }

    /// <summary>
    /// Dragging and the button move through the same backgrounds: the button goes on to 3 from the
    /// 2 at which dragging stopped. Sharing a second time must leave the reward at 50 stars.
    /// </summary>
    [Fact]
    public void Sharing_gives_a_portrait_picture_and_its_reward_once()
    {
        using var mia = InShop();
        var page = mia.Tap("Closet").Tap("Photo").WaitFor("Mia").Wait(1).Get<NewShopShareController>();
        mia.Drag(new Vector2(200, 400), new Vector2(900, 400)).Wait(1).Drag(new Vector2(900, 400), new Vector2(200, 400)).Wait(1);
        Assert.EndsWith("2-Space", page.mainImg.Sprite!.Name);
        mia.Tap("Next background").Wait(1);
        Assert.EndsWith("3-Beach", page.mainImg.Sprite!.Name);

        mia.Tap("Share").Tap("Save picture").Settle().Tap("Close");
        // Single also requires that exactly one file was saved. The file is decoded to check the
        // real size of the picture, not the size of something on screen.
        using var picture = Texture.Decode(mia.Platform.SavedFiles.Single().Content)!;
        Assert.Equal((1080, 1800), (picture.Width, picture.Height));

        mia.Wait(10).Tap("Photo").Tap("Share").Tap("Close").Wait(10);
        Assert.Equal(50, mia.StarsOnServer);
    }

    /// <summary>
    /// What the guest tried must not pass to the account that logs in. Leo gets his own hair and
    /// the basic pet 1 instead of Pet 2, and Buy finds nothing chosen.
    /// </summary>
    [Fact]
    public void A_guest_may_try_things_on_and_comes_back_from_logging_in_as_their_own_avatar()
    {
        using var guest = SkipTutorial(Device.Launched(Shop));
        var leo = new TestAccount(guest.Household, "Leo", stars: 30, gender: EGenderType.Male).Settled();

        guest.Tap("Pets").Tap("Pet 2").Tap("Buy").Tap("Log in").WaitForScene(Constants.LANEK_LOGIN_SCENE).LogIn(leo).WaitForScene(Shop);
        SkipTutorial(guest);

        Assert.Equal(("Hair00", 1), (BigAvatar.SkinOf(PartType.HairF), BigAvatar.GetIDCurrentCharacterPart(Types.Pet)));
        guest.Tap("Buy").WaitFor("Tap something you like first!");
    }

    /// <summary>
    /// The pet's visibility is read from the alpha of its image, 1 when shown and 0 when gone.
    /// </summary>
    [Fact]
    public void A_pet_that_was_only_tried_leaves_at_a_second_tap()
    {
        using var mia = InShop();

        mia.Tap("Pets").Tap("Pet 2");
        Assert.Equal(1, BigAvatar.petImage!.Color.A);
        mia.Tap("Pet 2");
        Assert.Equal(0, BigAvatar.petImage.Color.A);
    }

    /// <summary>
    /// Gives a shop that is ready for taps, with the tutorial already closed and exactly the given
    /// balance, so tests can count from it without the gift for newcomers.
    /// </summary>
    static Device InShop(int stars = 0) => SkipTutorial(Device.SignedIn("Mia", stars, Shop));

    /// <summary>
    /// The tutorial covers the shop until its three steps are tapped away. It appears again for an
    /// account on a second device, so each device needs this at its first visit.
    /// </summary>
    static Device SkipTutorial(Device device) => device.Tap("Next").Tap("Next").Tap("Got it!");

    /// <summary>
    /// Reads through the device's account, so for two devices with the same account it gives the
    /// same record, whichever is passed.
    /// </summary>
    static NewShopUserData.Data Stored(Device device) => device.Account.UserData<NewShopUserData.Data>("AvatarData");
}
