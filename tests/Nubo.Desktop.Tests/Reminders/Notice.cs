using Tmds.DBus.Protocol;

namespace Nubo.Desktop.Tests;

/// <summary>A notice as the desktop's notification service got it.</summary>
sealed record Notice(uint Id, string Summary, string Body, Notice.Picture? Image)
{
    /// <summary>The picture that a notice carries, in the form of that service's image hint.</summary>
    public sealed record Picture(int Width, int Height, int RowBytes, bool HasAlpha, int BitsPerSample, int Channels, byte[] Pixels)
    {
        public static Picture From(VariantValue data) => new(
            data.GetItem(0).GetInt32(), data.GetItem(1).GetInt32(), data.GetItem(2).GetInt32(), data.GetItem(3).GetBool(),
            data.GetItem(4).GetInt32(), data.GetItem(5).GetInt32(), data.GetItem(6).GetArray<byte>());
    }
}
