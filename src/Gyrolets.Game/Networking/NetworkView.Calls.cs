/*
 * Keeps a table of named calls, each with its permitted sender, argument kinds and handlers, and
 * carries them between the copies of one object. Send takes an outgoing call to the room object
 * and then runs it here; OnCall runs one that has arrived. Both pass through Find, Admits and Run,
 * so the same rules hold at either end. A call must be declared before it is used: sending an
 * undeclared one throws, while an undeclared arrival is dropped.
 */
namespace Dodozav.Networking;

/// <summary>Who may send a remote call.</summary>
public enum SentBy
{
    Owner,
    Anyone,
}

// Remote calls. Components declare theirs in OnCreate, since buffered calls arrive before the first frame.
public sealed partial class NetworkView
{
    /// <summary>
    /// Keyed by name alone, so a name has one signature on a view, whatever the number of
    /// components that handle it.
    /// </summary>
    private readonly Dictionary<string, Declaration> declarations = [];

    public void Declare(string name, Action handler, SentBy sentBy = SentBy.Owner) => Add(name, sentBy, [], _ => handler());

    /// <summary>
    /// The kinds are stored beside the handler, and Takes checks them before Run, so the index and
    /// the conversion here always fit.
    /// </summary>
    public void Declare<A>(string name, Action<A> handler, SentBy sentBy = SentBy.Owner) =>
        Add(name, sentBy, [Kind<A>()], v => handler(v[0].As<A>()));

    public void Declare<A, B>(string name, Action<A, B> handler, SentBy sentBy = SentBy.Owner) =>
        Add(name, sentBy, [Kind<A>(), Kind<B>()], v => handler(v[0].As<A>(), v[1].As<B>()));

    public void Declare<A, B, C>(string name, Action<A, B, C> handler, SentBy sentBy = SentBy.Owner) =>
        Add(name, sentBy, [Kind<A>(), Kind<B>(), Kind<C>()], v => handler(v[0].As<A>(), v[1].As<B>(), v[2].As<C>()));

    public void Declare<A, B, C, D, E>(string name, Action<A, B, C, D, E> handler, SentBy sentBy = SentBy.Owner) =>
        Add(name, sentBy, [Kind<A>(), Kind<B>(), Kind<C>(), Kind<D>(), Kind<E>()],
            v => handler(v[0].As<A>(), v[1].As<B>(), v[2].As<C>(), v[3].As<D>(), v[4].As<E>()));

    /// <summary>Declares a call with nine arguments of one type.</summary>
    public void Declare<A>(string name, Action<A, A, A, A, A, A, A, A, A> handler, SentBy sentBy = SentBy.Owner) =>
        Add(name, sentBy, [.. Enumerable.Repeat(Kind<A>(), 9)], v => handler(
            v[0].As<A>(), v[1].As<A>(), v[2].As<A>(), v[3].As<A>(), v[4].As<A>(),
            v[5].As<A>(), v[6].As<A>(), v[7].As<A>(), v[8].As<A>()));

    /// <summary>Runs a declared call on this copy at once, and on every other in order. Mind that 1 is not 1f.</summary>
    public void CallAll(string name, params ReadOnlySpan<RoomValue> arguments) => Send(name, arguments, buffered: false);

    /// <summary>As <see cref="CallAll"/>, and on the copies of those who join later too.</summary>
    public void CallAllBuffered(string name, params ReadOnlySpan<RoomValue> arguments) => Send(name, arguments, buffered: true);

    void IRoomObjectReceiver.OnCall(RoomPlayer sender, string name, ReadOnlySpan<RoomValue> arguments)
    {
        // Null stands for an unknown name as well as for a wrong count or kind of arguments. The
        // name is then only the sender's text, so the warning leaves it out.
        if (Find(name, arguments) is not { } call)
        {
            Complain("a call", "it is not declared with those types");
        }
        else if (Admits(call, name, sender == Owner, arguments))
        {
            call.Run(World, name, arguments);
        }
    }

    private static RoomValueKind Kind<T>() => RoomValue.KindOf<T>();

    private void Send(string name, ReadOnlySpan<RoomValue> arguments, bool buffered)
    {
        // Looked up before the check for destruction, so a misspelt name or a wrong type throws
        // even on a destroyed object.
        var call = Find(name, arguments) ?? throw new InvalidOperationException($"{Node} declares no \"{name}\" with those types.");
        if (!IsDestroyed && Admits(call, name, IsMine, arguments))
        {
            // Sent first, so that a call made by the handler follows this one everywhere.
            shared?.SendCall(name, arguments, buffered);
            call.Run(World, name, arguments);
        }
    }

    private Declaration? Find(string name, ReadOnlySpan<RoomValue> arguments) =>
        declarations.TryGetValue(name, out var call) && call.Takes(arguments) ? call : null;

    // The sender's own copy passes here too, so that what one copy drops, all drop.
    private bool Admits(Declaration call, string name, bool fromOwner, ReadOnlySpan<RoomValue> arguments)
    {
        if (!fromOwner && call.SentBy == SentBy.Owner)
        {
            Complain(name, "only the owner may send it");
            return false;
        }

        foreach (ref readonly var argument in arguments)
        {
            // One bad argument drops the whole call before any handler runs. A -1 therefore cannot
            // mean "none": the sender's own copy would drop it, unsent.
            if (!argument.IsSound || argument.IsNegative)
            {
                Complain(name, "a number is negative or not finite");
                return false;
            }
        }

        return true;
    }

    private void Add(string name, SentBy sentBy, RoomValueKind[] kinds, Action<ReadOnlySpan<RoomValue>> handler)
    {
        // The first declaration fixes sender and kinds; later ones must repeat them and only add a
        // handler. An int in one component and a float in another throws.
        if (!declarations.TryGetValue(name, out var call))
        {
            declarations[name] = call = new Declaration(sentBy, kinds);
        }
        else if (call.SentBy != sentBy || !call.Kinds.SequenceEqual(kinds))
        {
            throw new InvalidOperationException($"The components of {Node} disagree about \"{name}\".");
        }

        call.Handlers.Add(handler);
    }

    private sealed record Declaration(SentBy SentBy, RoomValueKind[] Kinds)
    {
        public List<Action<ReadOnlySpan<RoomValue>>> Handlers { get; } = [];

        public bool Takes(ReadOnlySpan<RoomValue> arguments)
        {
            // The lengths are compared first, which keeps the loop from indexing past the
            // arguments.
            bool fits = arguments.Length == Kinds.Length;
            for (int i = 0; fits && i < Kinds.Length; i++)
            {
                fits = arguments[i].Kind == Kinds[i];
            }

            return fits;
        }

        public void Run(World world, string name, ReadOnlySpan<RoomValue> arguments)
        {
            // Counted by index because a handler may declare the same name again, and a foreach
            // would throw once the list grew. The added handler runs within this same call.
            for (int i = 0; i < Handlers.Count; i++)
            {
                // Caught for each handler, so one that throws neither stops the rest nor reaches
                // the caller of CallAll.
                try
                {
                    Handlers[i](arguments);
                }
                catch (Exception error)
                {
                    world.Report(error, name);
                }
            }
        }
    }
}
