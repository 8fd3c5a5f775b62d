using System.Globalization;

namespace cfg;

/// <summary>Two floats, written in a table as an object with the members "x" and "y".</summary>
public readonly record struct vector2(float X, float Y)
{
    public static vector2 Deserializevector2(TableNode node) => new(node.Float("x"), node.Float("y"));

    public void ResolveRef(Tables tables) { }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{{ x:{X},y:{Y},}}");
}

/// <summary>Three floats, written as an object with the members "x", "y" and "z".</summary>
public readonly record struct vector3(float X, float Y, float Z)
{
    public static vector3 Deserializevector3(TableNode node) => new(node.Float("x"), node.Float("y"), node.Float("z"));

    public void ResolveRef(Tables tables) { }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{{ x:{X},y:{Y},z:{Z},}}");
}

/// <summary>Four floats, written as an object with the members "x", "y", "z" and "w".</summary>
public readonly record struct vector4(float X, float Y, float Z, float W)
{
    public static vector4 Deserializevector4(TableNode node) => new(node.Float("x"), node.Float("y"), node.Float("z"), node.Float("w"));

    public void ResolveRef(Tables tables) { }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{{ x:{X},y:{Y},z:{Z},w:{W},}}");
}
