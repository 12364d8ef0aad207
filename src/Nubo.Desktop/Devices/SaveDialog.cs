/*
 * Asks for a path with SDL's save dialog and writes the bytes there. AskForPath returns a task
 * that the native callback Answer completes with the path, with null if the user cancels, or with
 * an exception if the dialog fails.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Choice = System.Threading.Tasks.TaskCompletionSource<string?>;

namespace Nubo.Desktop;

sealed class SaveDialog(Window window) : IFileSaver
{
    public async Task<bool> Save(string suggestedName, byte[] content)
    {
        if (await AskForPath(suggestedName) is not { } path)
            return false;
        AtomicFile.WriteBytes(path, content);
        return true;
    }

    unsafe Task<string?> AskForPath(string suggestedName)
    {
        // Keeps the rest of Save, with its file writing, from running inside SDL's callback.
        var choice = new Choice(TaskCreationOptions.RunContinuationsAsynchronously);
        var folder = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures) is [_, ..] pictures
            ? pictures
            : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // Keeps the choice alive while only native code refers to it; Answer frees it.
        var handle = GCHandle<Choice>.ToIntPtr(new GCHandle<Choice>(choice));
        SDL_ShowSaveFileDialog(&Answer, handle, window.Handle, filters: null, nfilters: 0, Path.Combine(folder, suggestedName));
        return choice.Task;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static unsafe void Answer(nint handle, byte** paths, int filter)
    {
        using var choice = GCHandle<Choice>.FromIntPtr(handle);
        if (paths is null)
            choice.Target.SetException(new IOException($"The save dialog could not be shown: {SDL_GetError()}"));
        else
            choice.Target.SetResult(Marshal.PtrToStringUTF8((nint)paths[0]) is [_, ..] path ? path : null);
    }
}
