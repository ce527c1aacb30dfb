namespace Damar.Engine.Binding;

/// <summary>What a <see cref="Bindable{T}"/> held before a change and what it holds now (a struct: raising it makes nothing new).</summary>
public readonly struct ValueChangedEvent<T>
{
    public ValueChangedEvent(T oldValue, T newValue)
    {
        OldValue = oldValue;
        NewValue = newValue;
    }

    public T OldValue { get; }
    public T NewValue { get; }
}
