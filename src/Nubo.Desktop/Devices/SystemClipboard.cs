/*
 * Reads and writes the clipboard's text, and offers a picture with a text alternative. SetPicture
 * only registers the offer: SDL calls Hand when the data is asked for and Withdraw when the offer
 * ends.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Nubo.Desktop;

sealed unsafe class SystemClipboard : IClipboard
{
    const string PictureType = "image/png";

    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool SetPicture(byte[] png, string text)
    {
        // This handle keeps the pinned bytes alive after the method returns; Withdraw frees it.
        var offer = new GCHandle<Offer>(new Offer(Pinned(png), Pinned(Encoding.UTF8.GetBytes(text))));
        string[] types = text == "" ? [PictureType] : [PictureType, "text/plain;charset=utf-8", "text/plain", "UTF8_STRING"];
        return SDL_SetClipboardData(&Hand, &Withdraw, GCHandle<Offer>.ToIntPtr(offer), types);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static nint Hand(nint handle, byte* type, nuint* size)
    {
        var offer = GCHandle<Offer>.FromIntPtr(handle).Target;
        // Each type offered except the PNG one is a name for the same UTF-8 text.
        var bytes = Marshal.PtrToStringUTF8((nint)type) == PictureType ? offer.Picture : offer.Text;
        *size = (nuint)bytes.Length;
        // The pointer stays valid until Withdraw, since pinned arrays do not move.
        return Marshal.UnsafeAddrOfPinnedArrayElement(bytes, 0);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Withdraw(nint handle) => GCHandle<Offer>.FromIntPtr(handle).Dispose();

    /// <summary>Other programs fetch the bytes whenever they paste, so those must stay where they are.</summary>
    static byte[] Pinned(byte[] bytes)
    {
        var pinned = GC.AllocateArray<byte>(bytes.Length, pinned: true);
        bytes.CopyTo(pinned, 0);
        return pinned;
    }

    sealed record Offer(byte[] Picture, byte[] Text);
}
