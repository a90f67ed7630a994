namespace Dodozav.Networking;

/// <summary>A component, beside a <see cref="NetworkView"/>, whose state the owner streams to the other copies.</summary>
public interface IStreamed
{
    /// <summary>Writes on the owner's copy and reads, in the same order, on the others. The time is the shared clock's.</summary>
    void OnStream(StateStream stream, double sentTime);
}

/// <summary>One state of an object, being written or read. A bad value ends the reading; the next state is read as usual.</summary>
public sealed class StateStream
{
    /// <summary>States a second.</summary>
    public const int Rate = RoomLimits.StatesPerSecond;

    private readonly RoomValue[] values = new RoomValue[RoomLimits.ValuesPerMessage];
    private int length;
    private int next;

    public bool IsWriting { get; private set; }

    internal ReadOnlySpan<RoomValue> Written => values.AsSpan(0, length);

    public void Write(RoomValue value) => values[length++] = value;

    public T Read<T>() => next < length && values[next].Is<T>()
        ? values[next++].As<T>()
        : throw new InvalidDataException($"a {typeof(T).Name} was expected");

    internal void BeginWriting() => (IsWriting, length) = (true, 0);

    internal void BeginReading(ReadOnlySpan<RoomValue> state)
    {
        foreach (ref readonly var value in state)
        {
            if (!value.IsSound)
            {
                throw new InvalidDataException("a number is not finite");
            }
        }

        state.CopyTo(values);
        (IsWriting, length, next) = (false, state.Length, 0);
    }
}
