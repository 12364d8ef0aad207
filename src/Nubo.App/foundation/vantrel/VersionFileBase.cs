namespace Nubo.App.Vantrel;

/// <summary>A record that counts its local saves, so that the copy on the device and the one on the server can be compared.</summary>
public class VersionFileBase
{
    public int version;

    public void ResetVersion() => version = 0;

    public void IncreaseVersion() => version++;

    public int GetCurrentVersion() => version;
}
