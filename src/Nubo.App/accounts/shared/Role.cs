namespace Nubo.App;

/// <summary>Who says they are signing in or up. It outlasts the scene, in the two flags of the backend facade.</summary>
public sealed record Role(string LogInTitle, string SignUpTitle, bool PlayMode, bool KidMode)
{
    public static readonly Role Parent = new("Manager Log In", "Manager Sign Up", PlayMode: false, KidMode: false);
    public static readonly Role Teen = new("Teen Log In", "Teen Sign Up", PlayMode: true, KidMode: false);
    public static readonly Role Kid = new("Kid Log In", "Kid Sign Up", PlayMode: true, KidMode: true);

    public static Role Current
    {
        get => !PlayfabManager.PlayFab.m_PlayMode ? Parent : PlayfabManager.PlayFab.m_KidMode ? Kid : Teen;
        set => (PlayfabManager.PlayFab.m_PlayMode, PlayfabManager.PlayFab.m_KidMode) = (value.PlayMode, value.KidMode);
    }
}
