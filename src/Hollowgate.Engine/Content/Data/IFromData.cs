namespace Hollowgate.Engine.Content;

/// <summary>A value with a way of being written that is its own, such as a range given as one number or two.</summary>
public interface IFromData<TSelf>
    where TSelf : IFromData<TSelf>
{
    /// <param name="binder">Converts the parts; <see cref="Binder.Fill"/> reads the ordinary map of members.</param>
    static abstract TSelf FromData(DataNode node, Binder binder);
}
