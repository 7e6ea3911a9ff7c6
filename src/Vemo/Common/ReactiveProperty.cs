using System.Text.Json.Serialization;

namespace FloppyFray.Vemo;

/// <summary>A value that tells its subscribers what it was and what it has become.</summary>
public sealed class ReactiveProperty<T>(T initialValue)
{
    [JsonInclude]
    private T m_Value = initialValue;

    public ReactiveProperty() : this(default!) { }

    public event Action<T, T>? OnChanged;

    [JsonIgnore]
    public T Value
    {
        get => m_Value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(m_Value, value))
                return;

            var old = m_Value;
            m_Value = value;
            OnChanged?.Invoke(old, value);
        }
    }

    public void Subscribe(Action<T, T>? callback, bool callOnSubscribe)
    {
        OnChanged += callback;
        if (callOnSubscribe)
            callback?.Invoke(m_Value, m_Value);
    }

    /// <summary>Sets the value and then reports it once more, whether or not it changed.</summary>
    public void SetValueForceNotify(T value)
    {
        var old = m_Value;
        Value = value;
        OnChanged?.Invoke(old, m_Value);
    }
}
