using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Gives an animator parameter a random value (an integer, a number or a flag) whenever it is
/// enabled or asked, remembering the value it had so that <see cref="Restore"/> can put it back. A
/// switched-off animator is left alone, and nothing is remembered then.
/// </summary>
public sealed class AnimatorRandomIntParameter : Component
{
    public enum ParamaterType
    {
        Float = 0,
        Int = 1,
        Bool = 2,
    }

    /// <summary>By default the animator on the same object.</summary>
    public StateAnimator? _animator;
    public bool _onEneble = true;
    public string _parametrName = "integerParameter";
    public ParamaterType _type = ParamaterType.Int;
    public float _minFloatIncluded;
    public float _maxFloatIncluded;
    public int _minIncluded;
    public int _maxExcluded;
    /// <summary>Chance of true for a flag.</summary>
    public float _boolProbability;

    float _cachedFloatParameterValue;
    int _cachedParameterValue;
    bool _cachedBoolParameterValue;

    protected override void OnWake() => _animator ??= Get<StateAnimator>();

    protected override void OnEnable()
    {
        if (_onEneble) SetParameterRandomValue();
    }

    /// <summary>Sets the name and the enable switch; the type stays.</summary>
    public void InitMain(string parametrName, bool onEneble)
    {
        _parametrName = parametrName;
        _onEneble = onEneble;
    }

    public void Init(string parametrName, float minFloatIncluded, float maxFloatIncluded, bool onEneble)
    {
        InitMain(parametrName, onEneble);
        _type = ParamaterType.Float;
        _minFloatIncluded = minFloatIncluded;
        _maxFloatIncluded = maxFloatIncluded;
    }

    public void Init(string parametrName, int minIncluded, int maxExcluded, bool onEneble)
    {
        InitMain(parametrName, onEneble);
        _type = ParamaterType.Int;
        _minIncluded = minIncluded;
        _maxExcluded = maxExcluded;
    }

    public void Init(string parametrName, float boolProbability, bool onEneble)
    {
        InitMain(parametrName, onEneble);
        _type = ParamaterType.Bool;
        _boolProbability = boolProbability;
    }

    public void SetParameterRandomValue()
    {
        if (!_animator.IsAlive() || !_animator.IsEnabledAndOn || !_animator.Object.IsOn) return;
        var animator = _animator;
        var warnings = animator.LogWarnings;
        animator.LogWarnings = false;
        try
        {
            switch (_type)
            {
                case ParamaterType.Float:
                    _cachedFloatParameterValue = animator.ReadFloat(_parametrName);
                    animator.PutFloat(_parametrName, Rand.Range(_minFloatIncluded, _maxFloatIncluded));
                    break;
                case ParamaterType.Int:
                    _cachedParameterValue = animator.ReadInt(_parametrName);
                    animator.PutInt(_parametrName, Rand.Range(_minIncluded, _maxExcluded));
                    break;
                case ParamaterType.Bool:
                    _cachedBoolParameterValue = animator.ReadBool(_parametrName);
                    animator.PutBool(_parametrName, ZEMExtensions.DoExperiment(_boolProbability));
                    break;
                default:
                    UnknownType();
                    break;
            }
        }
        finally
        {
            animator.LogWarnings = warnings;
        }
    }

    /// <summary>Writes back the value the parameter had before the last random set.</summary>
    public void Restore()
    {
        if (!_animator.IsAlive() || !_animator.Enabled || !Object.IsOnInTree) return;
        switch (_type)
        {
            case ParamaterType.Float: _animator.PutFloat(_parametrName, _cachedFloatParameterValue); break;
            case ParamaterType.Int: _animator.PutInt(_parametrName, _cachedParameterValue); break;
            case ParamaterType.Bool: _animator.PutBool(_parametrName, _cachedBoolParameterValue); break;
            default: UnknownType(); break;
        }
    }

    void UnknownType() => Log.Error(string.Format("uncnown enum value {0}", _type));
}
