namespace Quorvane.Platform.Services;

/// <summary>A value from the cloud. Reading it as a type that cannot hold it throws.</summary>
public readonly struct CloudItem(object? value)
{
    public long AsLong() => value switch
    {
        long number => number,
        int number => number,
        _ => throw new ServiceException("An item is not a whole number."),
    };

    public int AsInt() => AsLong() is >= int.MinValue and <= int.MaxValue and var number
        ? (int)number
        : throw new ServiceException("An item does not fit into 32 bits.");

    public string AsText() => value as string ?? throw new ServiceException("An item is not a text.");
}
