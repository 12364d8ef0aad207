using System.Globalization;

namespace Nubo.Server.Mail;

/// <summary>
/// The one test of whether an address can be mailed. The mailer sends only to addresses that pass it, and registration and contact
/// addresses take no other, so that an account never holds an address that its mail cannot reach.
/// </summary>
static class Addresses
{
    const int MaxLength = 254;
    const int MaxLocalLength = 64;
    const string AtomSymbols = "!#$%&'*+-/=?^_`{|}~";

    static readonly IdnMapping Idn = new() { UseStd3AsciiRules = true };

    public static string Check(string address) => IsMailable(address)
        ? address
        : throw new Refusal(ErrorCode.InvalidEmailAddress, "That is not an e-mail address that mail can reach.");

    /// <summary>A plain local@domain: no display name, comment, quoted part, address literal or route, and a domain with a dot.</summary>
    public static bool IsMailable(string address)
    {
        if (address.Length > MaxLength || address.Split('@') is not [var local, var domain])
            return false;
        return local.Length is > 0 and <= MaxLocalLength && local.Split('.').All(IsAtom) && IsDomain(domain);
    }

    static bool IsAtom(string atom) =>
        atom.Length > 0 && atom.All(c => char.IsAsciiLetterOrDigit(c) || AtomSymbols.Contains(c) || c > 127 && char.IsLetterOrDigit(c));

    // Labels of letters, digits and inner hyphens, in Unicode as in ASCII, and a last label that is not a number.
    static bool IsDomain(string domain)
    {
        try
        {
            var labels = Idn.GetAscii(domain).Split('.');
            return labels.Length >= 2 && labels.All(IsLabel) && !labels[^1].All(char.IsAsciiDigit);
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    static bool IsLabel(string label) =>
        label.Length is > 0 and <= 63 && label[0] != '-' && label[^1] != '-' && label.All(c => char.IsAsciiLetterOrDigit(c) || c == '-');
}
