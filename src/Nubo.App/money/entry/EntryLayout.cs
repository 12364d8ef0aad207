/*
 * Builds the node trees of the amount and date steps and connects them to their view components.
 * As(out ...) catches each control while the tree is being laid out, so the initializer that
 * follows can fill the view's required members from the same expression. The smaller methods make
 * the parts: tags, kind buttons, mascot poses, the number pad and the day button. Both steps work
 * on the TransactionManager they are given, so they share a record only if the caller passes the
 * same one.
 */
namespace Nubo.App.MoneyScene;

/// <summary>The amount and date steps of an entry, and the pieces that they share with the category step.</summary>
static class EntryLayout
{
    public static AmountView Amount(TransactionManager entry)
    {
        var view = Kit.Page(
                Kit.TitleBar(Kit.Title().As(out var title), Kit.BackButton().As(out var back)),
                Kit.Card(
                    Row(
                        KindButton("Spending").As(out var spending),
                        KindButton("Earning").As(out var earning),
                        KindButton("Saving").As(out var saving)).Gap(12),
                    Poses().Grow().As(out var mascot),
                    TextItem.Create(Kit.Bold("", 96).Height(124)).As(out var amount)).Gap(8).Pad(24).Grow(),
                Pad().As(out var pad),
                Kit.PrimaryButton("OK").Needs("Type how much first.").As(out var ok))
            .Add(new AmountView
            {
                mTransactionManager = entry,
                btnBack = back,
                txtTitle = title,
                btnSpending = spending,
                btnEarning = earning,
                btnSaving = saving,
                btnOK = ok,
                mascot = mascot,
                mTextItem = amount,
                mNumberPad = pad,
                WroteFirstEarningSprite = MoneyMascot.Pose("NuboAboveMoney"),
            });
        // The swipe area calls RequestClickButton on the view, so it can be made only after the
        // view exists.
        return view.With(new SwipeArea { GetAmountView = view });
    }

    /// <summary>
    /// The day pill and the calendar icon are separate buttons, and DateView gives both the same
    /// action.
    /// </summary>
    public static DateView Date(TransactionManager entry) => Kit.Page(
            Kit.TitleBar(Kit.Title("Almost done!"), Kit.BackButton().As(out var back), QuitButton().As(out var quit)),
            Tags().As(out var tags),
            Stack(Circle(Tone.Violet.Ground, 380), Poses().Size(450, 360).As(out var mascot)).Grow(),
            Kit.Card(
                Kit.Label("When was it?").Left(),
                Row(
                    DayButton().As(out var day),
                    Spacer(),
                    Kit.IconButton(MaterialIconKind.CalendarMonth, "Calendar", tone: Tone.Violet).As(out var calendar))),
            Kit.Card(
                Kit.Label("Anything to remember?").Left(),
                Kit.Field("Write a memo", MaterialIconKind.Pencil, limit: 100).As(out var memo)),
            Kit.PrimaryButton("Save").As(out var save))
        .Add(new DateView
        {
            mTransactionManager = entry,
            btnBack = back,
            tags = tags,
            mascot = mascot,
            btnX = quit,
            btnSave = save,
            btnDate = calendar,
            btnFitDate = day,
            mInputField1 = memo,
        });

    public static Button QuitButton() => Kit.CloseButton(tone: Tone.White);

    /// <summary>
    /// The widths are upper limits: 190 + 220 + 236 and two gaps of 12 make a row of at most 670.
    /// </summary>
    public static EntryTags Tags() =>
        Row(Tag(Tone.Quiet, 190).As(out var kind), Tag(Tone.Sun, 220).As(out var cost), Tag(Tone.Mint, 236).As(out var category))
            .Gap(12).AlignItems(Align.Center)
            .Add(new EntryTags { btnTagTransaction = kind, btnTagCost = cost, btnTagCategory = category });

    /// <summary>
    /// The coloured ground is inset by 8 above and below, so the tag looks 16 lower than the area
    /// that takes the touch.
    /// </summary>
    static Button Tag(Tone tone, float maxWidth) =>
        Stack(Box(tone.Ground, Image.Round).Inset(top: 8, bottom: 8), Kit.Bold("", 28).Tint(tone.Ink).Inset(left: 24, right: 24))
            .Height(Theme.TouchSize).Hug(maxWidth).Add(new Button());

    static Button KindButton(string name)
    {
        var button = Kit.AccentButton(name).Height(Theme.TouchSize).Pad(12, 0).Grow();
        button.Caption.FontSize = 30;
        return button;
    }

    /// <summary>
    /// The poses lie on top of each other, and KindMascot.Show decides which one is active.
    /// </summary>
    static KindMascot Poses() => Stack(
            Pose("Spending").As(out var spending), Pose("Earning").As(out var earning), Pose("Saving").As(out var saving))
        .Add(new KindMascot { imgNuboSpending = spending, imgNuboEarning = earning, imgNuboSaving = saving });

    /// <summary>
    /// Hidden at first, so that no pose is seen before a kind is known.
    /// </summary>
    static Image Pose(string name) => Picture(MoneyMascot.Pose(name)).PopsIn().Hidden();

    static NumberPad Pad()
    {
        // The array is ordered by value, because NumberPad takes a button's index as its digit:
        // digits[7] types 7.
        Button[] digits = [.. Enumerable.Range(0, 10).Select(digit => PadKey(Kit.Bold($"{digit}", 48), Theme.White))];
        var dot = PadKey(Kit.Bold(".", 56).Tint(Theme.Purple), Theme.Lilac);
        var erase = PadKey(Kit.Icon(MaterialIconKind.Backspace, Theme.Purple), Theme.Lilac).Named("Erase");
        // The order on screen differs from the array: 1 to 9 come first, then the dot, 0 and
        // erase, which makes twelve keys in four rows of three.
        return Grid(3, 104, 16, digits[1..].Concat([dot, digits[0], erase]).Select(key => key.Node))
            .Add(new NumberPad { digits = digits, btnDot = dot, btnErase = erase });
    }

    /// <summary>
    /// Only a key with a white ground gets a shadow; the lilac dot and erase keys lie flat.
    /// </summary>
    static Button PadKey(Node face, Color ground) =>
        Box(ground, 32, ground == Theme.White ? Theme.Shadow : null).Holding(face).Node.Add(new Button());

    static SizeFitterButton DayButton()
    {
        var pill = Row(Kit.Label().As(out var text), Kit.Icon(MaterialIconKind.ChevronDown, Theme.White, 40).As(out var arrow))
            .Gap(8).Pad(32, 0, 24, 0).Height(Theme.TouchSize).Background(Theme.Purple, Image.Round).Add(new Button());
        // The border is set apart from the ground, which DateView asks to turn transparent for a
        // day other than today.
        pill.Target.Border = new(Theme.Purple, 3);
        return pill.Node.Add(new SizeFitterButton { txtShow = text, imgIcon = arrow, imgBg = pill.Target, btn = pill });
    }
}
