/*
 * Shows the one of three pictures that fits the kind of record. Show sets all three each time, so
 * the previous one disappears, and TRANSACTION.NONE leaves none active.
 */
namespace Nubo.App.MoneyScene;

/// <summary>Nubo spending, earning or saving.</summary>
public sealed class KindMascot : Component
{
    public required Image imgNuboSpending;
    public required Image imgNuboEarning;
    public required Image imgNuboSaving;

    public void Show(TRANSACTION kind)
    {
        imgNuboSpending.Node.Active = kind == TRANSACTION.SPENDING;
        imgNuboEarning.Node.Active = kind == TRANSACTION.EARNING;
        imgNuboSaving.Node.Active = kind == TRANSACTION.SAVING;
    }
}
