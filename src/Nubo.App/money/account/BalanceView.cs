namespace Nubo.App.MoneyScene;

/// <summary>The home of the money scene: the balance, the countdown to the allowance and a month's records.</summary>
public sealed class BalanceView : MoneyBaseView
{
    static readonly PerGame<BalanceView?> instance = new();
    static readonly PerGame<List<TransactionData>> choreList = new(() => []);
    static readonly Tone Counting = new(Theme.White.WithAlpha(110 / 255f), CommonScene.Constants.M_PURPLE);
    static readonly Tone Due = new(CommonScene.Constants.M_D_DAY, Theme.White);

    public required Node countdown;
    public required Text txtDday;
    public required Button btnDday;
    public required Button btnSaving;
    public required Button btnSettings;
    public required Button btnAllowance;
    public required CalendarButton btnCalendar;
    public required MoneyTutorial m_MoneyAccountTutorial;
    public required MoneyTutorial m_MoneySavingsTutorial;

    double mMoney;

    public static BalanceView? Instance => instance.Value.IsAlive() ? instance.Value : null;

    /// <summary>Chore payments that are listed, but not in the book until the child has checked them.</summary>
    public static List<TransactionData> ChoreList => choreList.Value;

    string MonthText => $"{mDate:MMM.yyyy}";

    public override void Init(ViewManager _manager)
    {
        instance.Value = this;
        m_MoneyAccountTutorial.ShowUnlessSeen();
        Init(_manager, VIEWS.ACCOUNT);

        btnSaving.SetClickEvent(() =>
        {
            SetMainView(VIEWS.SAVING);
            m_MoneySavingsTutorial.ShowUnlessSeen();
        });
        btnSettings.SetClickEvent(() => PushView(VIEWS.SETTINGS, AnalysisTag.Money_Setting));
        btnAllowance.SetClickEvent(() => PushView(VIEWS.ALLOWANCE, AnalysisTag.Money_Account_SetAllowance));
        btnDday.SetClickEvent(() => PushView(VIEWS.ALLOWANCE));
        btnCalendar.Init(MonthText, Theme.Purple, () => StepMonth(-1), () => StepMonth(1));
        mTextItem.Init(Theme.White);

        OnViewEvent.Add(CheckMinus);
        OnViewEvent.Add(UpdateUI);
    }

    public override void UpdateUI()
    {
        UpdateCountdown();

        mMoney = Book.Balance;
        mTextItem.SetMoney(mMoney);
        mTextItem.SetSign(mMoney < 0 ? "-" : "");

        btnCalendar.SetText(MonthText);
        btnCalendar.SetPresent((mDate.Year, mDate.Month) == (Clock.Today.Year, Clock.Today.Month), Tone.Accent);
        ShowRecords([.. Book.GetTransactionData(mDate), .. ChoreList]);
    }

    /// <summary>
    /// Gives the penalty once each time the balance drops below zero. Every computer of the child that shows the drop gives it, named
    /// by the record that took the balance there, which the server takes once.
    /// </summary>
    public void CheckMinus()
    {
        if (Book.DropBelowZero() is not { } drop)
        {
            Prefs.Delete(MoneyPrefs.CheckMinusOnce);
        }
        else if (!Prefs.Has(MoneyPrefs.CheckMinusOnce))
        {
            Prefs.SetInt(MoneyPrefs.CheckMinusOnce, 1);
            ScoreSystem.Record("Negative Balance", PayoutReason.ByRecord("Negative Balance", drop));
        }
    }

    // The penalty goes by the balance shown, also when it came from another computer.
    protected override void Redraw()
    {
        CheckMinus();
        UpdateUI();
    }

    void UpdateCountdown()
    {
        var next = Book.GetNextAllowance();
        countdown.Active = next != DateTime.MinValue;
        btnAllowance.Node.Active = !countdown.Active;

        var days = (next - Clock.Today).Days;
        txtDday.Value = days > 0 ? $"D-{days}" : "D-Day";
        btnDday.Recolor(days > 0 ? Counting : Due);
    }

    void StepMonth(int months)
    {
        mDate = mDate.AddMonths(months);
        UpdateUI();
        mTransactionController.SetContentUpper();
    }
}
