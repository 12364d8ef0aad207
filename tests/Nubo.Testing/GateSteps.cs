/*
 * Gets a test past the parental gate by finding the number word quoted in its prompt and holding
 * the control labelled with the matching digits.
 */
namespace Nubo.Testing;

public static class GateSteps
{
    /// <summary>
    /// GateNumber throws KeyNotFoundException for a quoted word that is not listed here.
    /// </summary>
    static readonly Dictionary<string, string> Digits = new()
    {
        ["Three"] = "3",
        ["Six"] = "6",
        ["Ten"] = "10",
        ["Twelve"] = "12",
        ["Twenty four"] = "24",
        ["Seventy seven"] = "77",
    };

    /// <summary>The digits of the number that the open parental gate asks for.</summary>
    public static string GateNumber(this Device device) =>
        Digits[device.Wait(0.5).Texts.Single(text => text.StartsWith("Press the number", StringComparison.Ordinal)).Split('"')[1]];

    public static Device PassGate(this Device device) => device.Hold(device.GateNumber(), 3.2);
}
