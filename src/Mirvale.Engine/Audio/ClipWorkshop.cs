using System.Collections.Concurrent;

namespace Mirvale.Engine;

/// <summary>Synthesises clips one after another, away from both the frame and the sound device's thread.</summary>
internal sealed class ClipWorkshop(IFileStore content)
{
    private readonly Lock _lock = new();
    private readonly List<AudioClip> _orders = [];
    private readonly ConcurrentQueue<string> _faults = [];
    private bool _isWorking;

    /// <summary>Ends when the orders begun by the last <see cref="Work"/> are all done.</summary>
    public Task Shift { get; private set; } = Task.CompletedTask;

    /// <param name="urgent">Someone is waiting to hear it, so it goes before the clips that are only prepared.</param>
    public void Order(AudioClip clip, bool urgent)
    {
        if (clip.IsReady) return;
        lock (_lock)
        {
            if (urgent) _orders.Remove(clip);
            if (!_orders.Contains(clip)) _orders.Insert(urgent ? 0 : _orders.Count, clip);
        }
    }

    /// <summary>On the frame's thread: logs what went wrong and starts the worker if it has orders.</summary>
    public void Work()
    {
        while (_faults.TryDequeue(out var fault)) Log.Error(fault);
        lock (_lock)
        {
            if (_isWorking || _orders.Count == 0) return;
            _isWorking = true;
        }

        Shift = Unbound.Run(FillOrders);
    }

    private void FillOrders()
    {
        while (TakeOrder() is { } clip)
        {
            try
            {
                if (!clip.IsReady) clip.Synthesise(content);
            }
            catch (Exception exception)
            {
                clip.Samples = [];
                _faults.Enqueue($"The sound \"{clip.Name}\" stays silent. {exception.Message}");
            }
        }
    }

    private AudioClip? TakeOrder()
    {
        lock (_lock)
        {
            _isWorking = _orders.Count > 0;
            if (!_isWorking) return null;
            var clip = _orders[0];
            _orders.RemoveAt(0);
            return clip;
        }
    }
}
