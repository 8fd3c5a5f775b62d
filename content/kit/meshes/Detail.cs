namespace Content;

/// <summary>How finely a shape is cut; every shape can make itself at every grade.</summary>
public enum Detail
{
    /// <summary>For portraits and whatever is seen from a metre away.</summary>
    Close,
    Play,
    Simple,
    Far,
}
