using System.Globalization;

namespace Logic;

public static partial class FirebaseEvents
{
    /// <summary>One event: its name and its parameters in order.</summary>
    public sealed class EventWithParameters(string name, params ManagedParameter[] parameters)
    {
        readonly string _name = name;
        readonly ManagedParameter[] _parameters = parameters;

        public string Name => _name;

        /// <summary>Sends the event to the service: the name and the parameters' service objects, in order; true when the service kept it.</summary>
        public bool LogEvent() => FirebaseRootWrap.Service.LogEvent(_name, Array.ConvertAll(_parameters, p => p.Parameter));

        public override string ToString() => _name + string.Concat(_parameters.Select(p => p.ToString()));
    }

    /// <summary>A named parameter: text, a 64-bit integer or a double, with its value also as text for logs.</summary>
    public sealed class ManagedParameter
    {
        public readonly string name;
        public readonly string value;
        readonly AnalyticsParameter actualParameter;

        public ManagedParameter(string name, string value)
        {
            this.name = name;
            this.value = value;
            actualParameter = AnalyticsParameter.Of(name, value);
        }

        public ManagedParameter(string name, long value)
        {
            this.name = name;
            this.value = value.ToString(CultureInfo.InvariantCulture);
            actualParameter = AnalyticsParameter.Of(name, value);
        }

        public ManagedParameter(string name, double value)
        {
            this.name = name;
            this.value = value.ToString(CultureInfo.InvariantCulture);
            actualParameter = AnalyticsParameter.Of(name, value);
        }

        public AnalyticsParameter Parameter => actualParameter;

        public override string ToString() => "[" + name + ":" + value + "]";
    }
}
