namespace Nubo.App;

/// <summary>Trace points of the money screens. They write nothing, which keeps a child's records out of the support mail.</summary>
public class CLog
{
    public static void Log(string _strs) { }

    public static void SLog(string _str, params object?[] _objs) { }
}
