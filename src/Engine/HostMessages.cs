using System.Reflection;

namespace Engine;

/// <summary>
/// Messages from the host around the game (a permission answer, a dialog's choice): a scene object's name, a method
/// name and at most one text. They may be sent from any thread; each frame, before any update, they are delivered in
/// order on the main thread to the components of the first scene object of that name that have such a method.
/// A message for an object or a method that does not exist is logged and dropped.
/// </summary>
public static class HostMessages
{
    private static readonly Queue<(string Target, string Method, string? Text)> Pending = new();

    public static int PendingCount
    {
        get
        {
            lock (Pending)
            {
                return Pending.Count;
            }
        }
    }

    public static void Send(string target, string method, string? text = null)
    {
        lock (Pending)
        {
            Pending.Enqueue((target, method, text));
        }
    }

    /// <summary>Delivers every message sent so far; the frame loop calls it.</summary>
    public static void Deliver()
    {
        while (true)
        {
            (string Target, string Method, string? Text) message;
            lock (Pending)
            {
                if (!Pending.TryDequeue(out message))
                {
                    return;
                }
            }

            DeliverOne(message.Target, message.Method, message.Text);
        }
    }

    internal static void Reset()
    {
        lock (Pending)
        {
            Pending.Clear();
        }
    }

    private static void DeliverOne(string target, string method, string? text)
    {
        var receiver = GameObject.Find(target);
        if (receiver is null)
        {
            Debug.LogWarning($"Host message {method} for '{target}': no such scene object");
            return;
        }

        var delivered = false;
        foreach (var component in receiver.Components.ToArray())
        {
            var handler = Handler(component.GetType(), method);
            if (handler is null)
            {
                continue;
            }

            delivered = true;
            try
            {
                handler.Invoke(component, handler.GetParameters().Length == 0 ? [] : [text ?? string.Empty]);
            }
            catch (TargetInvocationException e)
            {
                Debug.LogException(e.InnerException ?? e);
            }
        }

        if (!delivered)
        {
            Debug.LogWarning($"Host message {method} for '{target}': no component has that method");
        }
    }

    private static MethodInfo? Handler(Type type, string method)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        return type.GetMethod(method, flags, [typeof(string)]) ?? type.GetMethod(method, flags, Type.EmptyTypes);
    }
}
