namespace Nubo.App.Tests;

/// <summary>Mia has 100 stars, and a morning routine of 5 minutes for 3 stars and 10 minutes for 5.</summary>
public abstract class PlayTest : IDisposable
{
    protected const string Lobby = Constants.LANEK_TIMELOBBY_SCENE;

    protected readonly Device mia = Device.SignedIn("Mia", stars: 100, scene: Device.EmptyScene)
        .WithMorningRoutine("Brush my teeth", "Get dressed").WithTimeTutorialsRead();

    protected RoutineData Morning => mia.RoutineOnServer(ERoutineType.Morning);
    protected SoundManager Sound => mia.Read(() => SoundManager.Instance);

    public void Dispose()
    {
        mia.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void AssertSees(params string[] texts) => Assert.All(texts, text => Assert.True(mia.Sees(text), text));
}
