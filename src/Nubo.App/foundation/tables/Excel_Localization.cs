namespace Nubo.App;

/// <summary>One text in every language. A language that the table has no column for stays empty.</summary>
public sealed class Excel_Localization
{
    public string TextID = "";
    public string English = "";
    public string Korean = "";
    public string French = "";
    public string Spanish = "";
    public string German = "";
    public string SimplifiedChinese = "";
    public string Russian = "";
    public string Japanese = "";
}
