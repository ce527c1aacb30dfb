namespace Damar.Engine.Binding;

/// <summary>
/// A value that announces its changes. Setting <see cref="Value"/> to something else raises
/// <see cref="ValueChanged"/> at once with the old and the new value; setting it to what it holds
/// raises nothing. Bindables joined by <see cref="BindTo"/> hold one value: a change to either is a
/// change to both. Nothing is made per change (the event is a struct, the comparer the default one),
/// so a value that changes every frame costs the frame nothing.
/// </summary>
public sealed class Bindable<T>
{
    private static readonly EqualityComparer<T> Comparer = EqualityComparer<T>.Default;

    private T value;

    // The bindables this one is joined to; made on the first join only.
    private List<Bindable<T>>? bound;

    public Bindable(T value = default!) => this.value = value;

    /// <summary>Raised after every change, with what was held before.</summary>
    public event Action<ValueChangedEvent<T>>? ValueChanged;

    public T Value
    {
        get => value;
        set => Set(value, null);
    }

    /// <summary>Listens to changes, and with <paramref name="runOnceImmediately"/> hears the value as it stands now (old and new alike).</summary>
    public void BindValueChanged(Action<ValueChangedEvent<T>> onChange, bool runOnceImmediately = false)
    {
        ValueChanged += onChange;
        if (runOnceImmediately) onChange(new ValueChangedEvent<T>(value, value));
    }

    /// <summary>
    /// Joins this bindable to <paramref name="other"/>: this one takes the other's value now, and from
    /// then on a change to either reaches both (and whatever each is joined to).
    /// </summary>
    public void BindTo(Bindable<T> other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (ReferenceEquals(other, this)) throw new InvalidOperationException("A bindable cannot be bound to itself.");
        if (bound != null && bound.Contains(other)) return;
        Set(other.value, null);
        (bound ??= new List<Bindable<T>>(2)).Add(other);
        (other.bound ??= new List<Bindable<T>>(2)).Add(this);
    }

    /// <summary>Ends the join with <paramref name="other"/>; both keep the value they hold.</summary>
    public void UnbindFrom(Bindable<T> other)
    {
        bound?.Remove(other);
        other.bound?.Remove(this);
    }

    /// <summary>Drops every listener and every join, so that nothing holds on through this bindable.</summary>
    public void UnbindAll()
    {
        ValueChanged = null;
        if (bound == null) return;
        for (int i = bound.Count - 1; i >= 0; i--) bound[i].bound?.Remove(this);
        bound.Clear();
    }

    /// <summary>Tells the listeners of the value as it stands, as a change would (for what reads more than the value).</summary>
    public void TriggerChange() => ValueChanged?.Invoke(new ValueChangedEvent<T>(value, value));

    private void Set(T newValue, Bindable<T>? from)
    {
        if (Comparer.Equals(value, newValue)) return;
        T old = value;
        value = newValue;
        if (bound != null)
        {
            for (int i = 0; i < bound.Count; i++)
                if (!ReferenceEquals(bound[i], from)) bound[i].Set(newValue, this);
        }
        ValueChanged?.Invoke(new ValueChangedEvent<T>(old, newValue));
    }

    public override string ToString() => value?.ToString() ?? "";
}
