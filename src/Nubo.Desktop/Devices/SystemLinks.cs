namespace Nubo.Desktop;

sealed class SystemLinks : ILinkOpener
{
    // Any other scheme could start a program or open a file.
    public bool Open(Uri link) => link is { IsAbsoluteUri: true, Scheme: "http" or "https" or "mailto" } && SDL_OpenURL(link.AbsoluteUri);
}
