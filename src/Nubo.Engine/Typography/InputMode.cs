namespace Nubo.Engine;

/// <summary>What an input field accepts and how it shows it.</summary>
public enum InputMode
{
    Text,

    /// <summary>Shown as dots, and never copied to the clipboard.</summary>
    Password,

    /// <summary>Digits only.</summary>
    Integer,

    /// <summary>Digits and one decimal point, which is always stored as ".".</summary>
    Decimal,
}
