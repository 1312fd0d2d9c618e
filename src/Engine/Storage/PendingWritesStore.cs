using System.Data.Common;
using System.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// Keeps every write that the store underneath refuses (a full disk, a folder gone read-only) in memory, reads it
/// back from there, and writes it out in order once the store takes writes again. The game goes on as if the
/// write had worked: nothing the player earned while saving failed is lost, as long as the process lives until
/// space returns. A failure is reported once per failing spell, not once per write.
/// </summary>
public sealed class PendingWritesStore : IKeyValueStore
{
    /// <summary>How long after a failed write the next write tries the store again.</summary>
    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(2);

    private readonly object _gate = new();
    private readonly IKeyValueStore _inner;
    private readonly Func<TimeSpan> _clock;

    // Latest value per key, oldest change first; a null value is a deletion.
    private readonly Dictionary<string, object?> _pending = new(StringComparer.Ordinal);
    private readonly List<string> _order = [];
    private bool _clearedAll;
    private TimeSpan _lastAttempt;

    public PendingWritesStore(IKeyValueStore inner, Func<TimeSpan>? clock = null)
    {
        _inner = inner;
        var watch = Stopwatch.StartNew();
        _clock = clock ?? (() => watch.Elapsed);
    }

    /// <summary>Raised once when writes start failing, with the first failure.</summary>
    public event Action<Exception>? WritesFailing;

    /// <summary>Raised once every kept write has reached the store after a failing spell.</summary>
    public event Action? WritesRecovered;

    /// <summary>The store underneath.</summary>
    public IKeyValueStore Inner => _inner;

    /// <summary>True while some write waits in memory for the store to take it.</summary>
    public bool IsFailing
    {
        get
        {
            lock (_gate)
            {
                return _order.Count > 0 || _clearedAll;
            }
        }
    }

    public IReadOnlyCollection<string> Keys
    {
        get
        {
            lock (_gate)
            {
                var keys = new SortedSet<string>(_clearedAll ? [] : _inner.Keys, StringComparer.Ordinal);
                foreach (var (key, value) in _pending)
                {
                    if (value is null)
                    {
                        keys.Remove(key);
                    }
                    else
                    {
                        keys.Add(key);
                    }
                }

                return keys;
            }
        }
    }

    public bool HasKey(string key)
    {
        lock (_gate)
        {
            return _pending.TryGetValue(key, out var value) ? value is not null : !_clearedAll && _inner.HasKey(key);
        }
    }

    public string? GetString(string key)
    {
        lock (_gate)
        {
            return _pending.TryGetValue(key, out var value) ? value as string : _clearedAll ? null : _inner.GetString(key);
        }
    }

    public int? GetInt(string key)
    {
        lock (_gate)
        {
            return _pending.TryGetValue(key, out var value) ? value as int? : _clearedAll ? null : _inner.GetInt(key);
        }
    }

    public void SetString(string key, string value) => Write(key, value);

    public void SetInt(string key, int value) => Write(key, value);

    public void DeleteKey(string key) => Write(key, null);

    /// <summary>A rename of a kept value, or while writes fail, is kept as a write of the value and a deletion.</summary>
    public void RenameKey(string from, string to)
    {
        lock (_gate)
        {
            if (_order.Count == 0 && !_clearedAll && TryWrite(() => _inner.RenameKey(from, to)))
            {
                return;
            }

            object? value = GetString(from) is { } text ? text : GetInt(from);
            if (value is null)
            {
                // Nothing that can be kept in memory (no value, or one that is neither text nor a number): left where it is.
                return;
            }

            Keep(to, value);
            Keep(from, null);
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _pending.Clear();
            _order.Clear();
            _clearedAll = false;
            if (!TryWrite(_inner.DeleteAll))
            {
                _clearedAll = true;
            }
        }
    }

    /// <summary>Writes what is kept, then makes the store durable; a store still refusing keeps everything in memory.</summary>
    public void Save()
    {
        lock (_gate)
        {
            if (Flush())
            {
                TryWrite(_inner.Save);
            }
        }
    }

    /// <summary>Tries to write everything kept, now; true when nothing is left waiting.</summary>
    public bool Flush()
    {
        lock (_gate)
        {
            if (_order.Count == 0 && !_clearedAll)
            {
                return true;
            }

            _lastAttempt = _clock();
            if (_clearedAll)
            {
                if (!TryWrite(_inner.DeleteAll))
                {
                    return false;
                }

                _clearedAll = false;
            }

            while (_order.Count > 0)
            {
                var key = _order[0];
                var value = _pending[key];
                if (!TryWrite(() => WriteThrough(key, value)))
                {
                    return false;
                }

                _order.RemoveAt(0);
                _pending.Remove(key);
            }

            Debug.Log("Saving works again: every change kept in memory is now in the save store");
            WritesRecovered?.Invoke();
            return true;
        }
    }

    /// <summary>While writes fail, tries the store again once <see cref="RetryInterval"/> has passed since the last try.</summary>
    public void RetryIfDue()
    {
        lock (_gate)
        {
            if ((_order.Count > 0 || _clearedAll) && _clock() - _lastAttempt >= RetryInterval)
            {
                Flush();
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (!Flush())
            {
                Debug.LogError($"The game closes with {_order.Count} changes that the save store would not take; they are lost");
            }

            _inner.Dispose();
        }
    }

    private void Write(string key, object? value)
    {
        lock (_gate)
        {
            if (_order.Count > 0 || _clearedAll)
            {
                Keep(key, value);
                RetryIfDue();
                return;
            }

            if (!TryWrite(() => WriteThrough(key, value)))
            {
                Keep(key, value);
            }
        }
    }

    private void WriteThrough(string key, object? value)
    {
        switch (value)
        {
            case null:
                _inner.DeleteKey(key);
                break;
            case int number:
                _inner.SetInt(key, number);
                break;
            default:
                _inner.SetString(key, (string)value);
                break;
        }
    }

    private void Keep(string key, object? value)
    {
        if (_pending.ContainsKey(key))
        {
            // Written in the order of the latest change, so a later write never lands before an earlier one's key.
            _order.Remove(key);
        }

        _pending[key] = value;
        _order.Add(key);
    }

    private bool TryWrite(Action write)
    {
        var wasFailing = _order.Count > 0 || _clearedAll;
        try
        {
            write();
            return true;
        }
        catch (Exception e) when (e is DbException or IOException or UnauthorizedAccessException)
        {
            _lastAttempt = _clock();
            if (!wasFailing)
            {
                Debug.LogError($"Saving failed ({e.Message}); the changes are kept in memory and saved as soon as the store takes writes again");
                WritesFailing?.Invoke(e);
            }

            return false;
        }
    }
}
