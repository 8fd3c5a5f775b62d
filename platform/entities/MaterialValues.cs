namespace Platform;

/// <summary>How strongly a drawn entity flashes, from 0 to 1.</summary>
public record struct MaterialPropertyIsBlink(float Value);

/// <summary>The tint of one drawn entity, in place of its renderer's own.</summary>
public record struct MaterialPropertyBaseColor(Color Value);
