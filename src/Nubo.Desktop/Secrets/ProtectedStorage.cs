using System.Text.Json;

namespace Nubo.Desktop;

/// <summary>Keeps secrets in the keyring, or else in an encrypted file. If both fail the app runs on, and asks to sign in again.</summary>
sealed class ProtectedStorage : IProtectedStorage
{
    readonly ConsoleLog log;
    readonly FileVault file;
    readonly Task opening;
    KeyringVault? keyring;
    Dictionary<string, string> secrets = [];

    public ProtectedStorage(DataFolder folder, bool useKeyring, ConsoleLog log)
    {
        this.log = log;
        file = new FileVault(folder);
        // Reaching the keyring is slow, and may ask the user to unlock it.
        opening = Task.Run(() => Try("read", () => Open(useKeyring ? KeyringVault.Open(folder) : null)));
    }

    public string? Read(string key)
    {
        opening.Wait();
        return secrets.GetValueOrDefault(key);
    }

    public void Write(string key, string? secret)
    {
        if (Read(key) == secret)
            return;
        if (secret is null)
            secrets.Remove(key);
        else
            secrets[key] = secret;
        Save();
    }

    void Open(KeyringVault? found)
    {
        keyring = found;
        if (keyring is null)
            log.Write(LogLevel.Info, "No keyring is in use, so sign-in details are kept in an encrypted file in the data folder.");

        // The file exists only when the last write missed the keyring, so it is the newer of the two.
        if ((file.Exists ? file.Read() : keyring?.Read()) is [_, ..] content)
            secrets = JsonSerializer.Deserialize<Dictionary<string, string>>(content) ?? [];
        if (keyring is not null && file.Exists)
            Save();
    }

    void Save()
    {
        var content = JsonSerializer.SerializeToUtf8Bytes(secrets);
        if (keyring is not null && Try("put in the keyring", () => keyring.Write(content)))
            Try("removed from their file", file.Delete);
        else
            Try("saved", () => file.Write(content));
    }

    bool Try(string done, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception error)
        {
            // Each system's keyring fails with exceptions of its own.
            log.Write(LogLevel.Warning, $"The sign-in details could not be {done}: {error.Message}");
            return false;
        }
    }
}
