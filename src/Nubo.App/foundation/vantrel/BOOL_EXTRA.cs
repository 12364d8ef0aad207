namespace Nubo.App.Vantrel;

/// <summary>A flag that can also be left unset.</summary>
public enum BOOL_EXTRA
{
    USELESS,
    TRUE,
    FALSE,
}
