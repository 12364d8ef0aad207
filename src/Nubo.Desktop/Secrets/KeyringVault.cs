using Microsoft.Identity.Client.Extensions.Msal;

namespace Nubo.Desktop;

/// <summary>The system's own store for secrets. Each data folder has its own entry.</summary>
sealed class KeyringVault(Storage storage)
{
    /// <summary>Null when the system has no keyring, or the user leaves it locked.</summary>
    public static KeyringVault? Open(DataFolder folder)
    {
        var properties = new StorageCreationPropertiesBuilder("secrets.keyring", folder.Path)
            .WithMacKeyChain("Nubo", folder.Path)
            .WithLinuxKeyring("nubo.secrets", "default", "Nubo sign-in", new("application", "nubo"), new("folder", folder.Path))
            .Build();
        try
        {
            var storage = Storage.Create(properties);
            storage.VerifyPersistence();
            return new KeyringVault(storage);
        }
        catch (Exception error) when (error is MsalCachePersistenceException or PlatformNotSupportedException)
        {
            return null;
        }
    }

    public byte[] Read() => storage.ReadData();
    public void Write(byte[] content) => storage.WriteData(content);
}
