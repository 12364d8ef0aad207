using System.Linq.Expressions;

namespace Nubo.App.Vantrel;

public static partial class Utilities
{
    public static void SafeCall(this Action? item) => item?.Invoke();

    public static void SafeCall<T>(this Action<T>? item, T arg) => item?.Invoke(arg);

    public static void SafeCall<T1, T2>(this Action<T1, T2>? item, T1 a, T2 b) => item?.Invoke(a, b);

    /// <summary>Calls a public static method without parameters by its name.</summary>
    public static void SafeInvokeMethod<T>(string methodName)
    {
        try
        {
            typeof(T).GetMethod(methodName)?.Invoke(null, null);
        }
        catch (Exception)
        {
            // The call is an offer: a method that does not fit, or that fails, is none of the caller's business.
        }
    }

    /// <summary>The name of the field or property that an expression such as <c>() => task.Title</c> reads.</summary>
    public static string GetVariableName<T>(Expression<Func<T>> memberExpression) => ((MemberExpression)memberExpression.Body).Member.Name;
}
