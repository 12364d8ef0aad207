namespace Nubo.App.MoneyScene;

/// <summary>The big amount of a money view: sign, currency and number on one line that shrinks to fit.</summary>
public sealed class TextItem : Component
{
    static readonly Color NegativeColor = Color.Rgb(0xFF6F61);

    /// <summary>A deep purple that the coral reads on, where the header's own purple is too close to it.</summary>
    static readonly Color NegativeGround = Color.Rgb(0x2A0B6B);

    static readonly Insets NegativeRoom = new(20, 0, 20, 0);

    public required Text txtMoney;
    public Button? btnReport;

    /// <summary>A plate that hugs the amount, dark under a negative one and clear otherwise.</summary>
    public Image? imgPlate;

    double mMoney;
    string mSign = "";
    string mShowingMoney = "";
    Color moneyColor;
    bool isNumberPad;

    /// <summary>The amount shown, without its sign.</summary>
    public float GetMoney => (float)mMoney;

    public static TextItem Create(Text amount, Button? report = null, Image? plate = null) =>
        amount.Node.Add(new TextItem { txtMoney = amount, btnReport = report, imgPlate = plate });

    public void Init(Color color)
    {
        moneyColor = color;
        btnReport.SetClickEvent(() => NuboGeneral.ChangeScene(Constants.LANEK_REPORT_SCENE));
        SetMoney(0);
    }

    public void SetMoney(float amount) => SetMoney(Amounts.Exact(amount));

    public void SetMoney(double amount)
    {
        (mMoney, isNumberPad) = (Math.Abs(amount), false);
        var isNegative = Amounts.Round(amount) < 0;
        txtMoney.Color = isNegative ? NegativeColor : moneyColor;
        if (imgPlate is { } plate)
        {
            plate.Color = isNegative ? NegativeGround : Color.Clear;
            plate.Node.Get<LayoutGroup>().Padding = isNegative ? NegativeRoom : default;
        }
        UpdateUI();
    }

    public void SetSign(TRANSACTION kind) => SetSign(kind == TRANSACTION.SAVING ? "" : Infomations.GetSign(kind));

    public void SetSign(string sign)
    {
        mSign = sign;
        UpdateUI();
    }

    /// <summary>Shows the text as it was typed, such as "0.", until the next <see cref="SetMoney"/>.</summary>
    public void SetNumberPadMoney(string typed)
    {
        mShowingMoney = typed == "" ? "0" : typed;
        SetMoney(Amounts.Parse(typed));
        isNumberPad = true;
        UpdateUI();
    }

    public void UpdateUI() => txtMoney.Value = mSign + Amounts.Symbol + (isNumberPad ? mShowingMoney : Amounts.Show(mMoney, "#,0.##"));
}
