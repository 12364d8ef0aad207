namespace Nubo.App;

/// <summary>What the stored-account sign-in and the log-out need of Google. Set it as <see cref="GoogleSignIn.Current"/>.</summary>
public interface IGoogleSignIn
{
    /// <summary>Signs the remembered user in without asking. The task is cancelled when the user declined, and fails otherwise.</summary>
    Task<GoogleSignInUser> SignInSilently();

    /// <summary>Forgets the remembered user.</summary>
    void SignOut();
}

/// <param name="AuthCode">What the backend takes as the proof of this sign-in.</param>
public sealed record GoogleSignInUser(string AuthCode, string Email);

public static class GoogleSignIn
{
    static readonly PerGame<IGoogleSignIn?> current = new();

    /// <summary>Null while Google is not set up.</summary>
    public static IGoogleSignIn? Current { get => current.Value; set => current.Value = value; }
}
