namespace Nubo.App.MoneyScene;

/// <summary>The currency, and the ways to the allowance and the goal.</summary>
public sealed class SettingsView : BaseView
{
    public required Text txtCurrency;
    public required Button btnCurrency;
    public required Button btnAllowanceSetting;
    public required Button btnGoalSetting;

    public override void Init(ViewManager _manager)
    {
        Init(_manager, VIEWS.SETTINGS);
        btnCurrency.SetClickEvent(() => PopupManager.Instance.PopCurrencyPicker(UpdateUI));
        btnAllowanceSetting.SetClickEvent(() => PushView(VIEWS.ALLOWANCE, AnalysisTag.Money_Setting_Allowance));
        btnGoalSetting.SetClickEvent(() => PushView(VIEWS.GOAL, AnalysisTag.Money_Setting_Goal));
        UpdateUI();
    }

    public void UpdateUI() => txtCurrency.Value = $"{Amounts.Symbol} {DataManager.Data.Instance.Currency}";

    /// <summary>Switches to the language that goes with the currency, if the app speaks it.</summary>
    public void ChangeLanguage()
    {
        var language = DataManager.Data.Instance.Currency switch
        {
            CURRENCY.Won => "Korean",
            CURRENCY.Dollar => "English",
            _ => "",
        };
        if (NuboLocalization.HasLanguage(language))
            NuboLocalization.CurrentLanguage = language;
    }
}
