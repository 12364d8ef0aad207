namespace Nubo.App.ReportScene;

/// <summary>The data holder of the money report's own scene. The figures themselves come straight from the book.</summary>
public sealed class DataManager : Component
{
    static readonly PerGame<DataManager?> instance = new();

    public static DataManager? mInstance => instance.Value.IsAlive() ? instance.Value : null;

    public IEnumerator Init_CRT()
    {
        instance.Value = this;

        // This scene shows the user's own book, however a member's report was left.
        MoneyScene.DataManager.Data.ForgetKidData();
        yield break;
    }
}
