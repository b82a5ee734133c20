/*
 * Stores the animator's named parameters and tests transition conditions against them. Every type
 * shares one float, with booleans and triggers as 0 or 1. Holds only reads, so a transition can be
 * checked without side effects; ConsumeTriggers clears its triggers once it is taken, and
 * ResetParameters restores the defaults on Rebind.
 */
using System.Runtime.InteropServices;

namespace Glintora.Engine.Rendering.Animation;

public sealed partial class Animator
{
    private struct Parameter
    {
        public AnimatorParameterType Type;
        public float Value, Default;
    }

    /// <summary>
    /// Replaced when the animator is cloned; the entries are structs, so the copy's values change
    /// independently.
    /// </summary>
    private Dictionary<string, Parameter> _parameters = new(StringComparer.Ordinal);

    /// <summary>Declares a parameter with the value it returns to when the object is deactivated.</summary>
    public void AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
        => _parameters[name] = new Parameter { Type = type, Value = defaultValue, Default = defaultValue };

    public bool HasParameter(string name) => _parameters.ContainsKey(name);

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);
    public bool GetBool(string name) => Get(name) != 0f;

    /// <summary>
    /// Kept as a float, so whole numbers beyond 16,777,216 may be rounded.
    /// </summary>
    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);
    public int GetInteger(string name) => (int)Get(name);

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);
    public float GetFloat(string name) => Get(name);

    /// <summary>Sets a trigger: it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1f);
    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0f);

    // Setting an undeclared parameter declares it: scenes and code name parameters freely.
    private void Set(string name, AnimatorParameterType type, float value)
    {
        // The ref points into the dictionary's own storage, so nothing may be added or removed
        // while it is in use.
        ref var p = ref CollectionsMarshal.GetValueRefOrAddDefault(_parameters, name, out bool existed);
        // A parameter keeps the type it was first given; setting it through another type's method
        // changes only the value.
        if (!existed) p.Type = type;
        p.Value = value;
    }

    private float Get(string name) => _parameters.TryGetValue(name, out var p) ? p.Value : 0f;

    private bool Holds(AnimatorCondition c)
    {
        // An undeclared parameter reads as 0, so IfNot holds for it, as does Less with a threshold
        // of 1.
        float v = Get(c.Parameter);
        return c.Mode switch
        {
            AnimatorConditionMode.If => v != 0f,
            AnimatorConditionMode.IfNot => v == 0f,
            AnimatorConditionMode.Equals => v == c.Threshold,
            AnimatorConditionMode.NotEqual => v != c.Threshold,
            AnimatorConditionMode.Greater => v > c.Threshold,
            AnimatorConditionMode.Less => v < c.Threshold,
            _ => false,
        };
    }

    private void ConsumeTriggers(AnimatorTransition t)
    {
        foreach (var c in t.Conditions)
        {
            ref var p = ref CollectionsMarshal.GetValueRefOrNullRef(_parameters, c.Parameter);
            // Other types keep their value, so a Bool condition can hold again on the next check.
            if (!System.Runtime.CompilerServices.Unsafe.IsNullRef(ref p) && p.Type == AnimatorParameterType.Trigger) p.Value = 0f;
        }
    }

    private void ResetParameters()
    {
        foreach (var key in _parameters.Keys)
        {
            // Writing through the ref leaves the set of keys untouched, so the enumeration stays
            // valid. Parameters declared by a setter have default 0 and return to that.
            ref var p = ref CollectionsMarshal.GetValueRefOrNullRef(_parameters, key);
            p.Value = p.Type == AnimatorParameterType.Trigger ? 0f : p.Default;
        }
    }
}
