/*
 * Names three image filters, with Nearest as the value that an unset field holds.
 */
namespace Nubo.App.Vantrel;

public enum ImageFilterMode
{
    Nearest,
    Biliner,
    Average,
}
