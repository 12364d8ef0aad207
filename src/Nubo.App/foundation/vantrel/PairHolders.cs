/*
 * Holds plain public fields without constructors or checks; numbers start at 0, while texts,
 * arrays and the nested colour start empty rather than null.
 */
namespace Nubo.App.Vantrel;

// Small holders for values that a record stores together.

public sealed class IntInt
{
    public int value_1;
    public int value_2;
}

public sealed class IntFloat
{
    public int value_1;
    public float value_2;
}

public sealed class IntColor32
{
    public int value_1;
    public Color value_2;
}

public sealed class FloatColor32AsString
{
    public float value_1;
    /// <summary>
    /// The colour is decoded on the first call of its Value method, so a code changed after that
    /// has no effect while isDecoded stays true.
    /// </summary>
    public ColorAsString value_2 = new();
}

public sealed class IntArray
{
    public int[] items = [];
}

public sealed class StringArray
{
    public string[] items = [];
}

public sealed class StringFloat
{
    public string s = "";
    public float f;
}
