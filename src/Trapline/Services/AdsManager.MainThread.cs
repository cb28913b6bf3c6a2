using Trapline.Engine.Services.Advertising;

namespace Trapline.Services;

public sealed partial class AdsManager
{
    // A network raises events on its own threads, and the handlers change screens, counters and routines: each
    // event is handed to the main-thread queue, which runs it right after the next frame's input.
    private EventHandler<EventArgs> OnMainThread(EventHandler<EventArgs> handler) => Relay(handler);

    private EventHandler<AdErrorEventArgs> OnMainThread(EventHandler<AdErrorEventArgs> handler) => Relay(handler);

    private EventHandler<AdReward> OnMainThread(EventHandler<AdReward> handler) => Relay(handler);

    private EventHandler<T> Relay<T>(EventHandler<T> handler)
    {
        var queue = Host.MainThread;
        return (sender, args) => queue.Post(() => handler(sender, args));
    }

    private void Log(string line) => Host.Log.Info(line);
}
