namespace PetHouse.Desktop.Audio;

/// <summary>
/// Runs one sound-device call on a thread of its own. A sound server that vanishes can leave a device
/// call waiting for ever; on its own background thread such a call stalls nothing but itself, and the
/// process still exits.
/// </summary>
internal static class DeviceThread
{
    public static Task<T> Run<T>(string name, Func<T> call)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try
            {
                done.SetResult(call());
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        })
        {
            IsBackground = true,
            Name = name,
        };
        thread.Start();
        return done.Task;
    }
}
