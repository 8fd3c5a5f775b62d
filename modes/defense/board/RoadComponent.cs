namespace Defense;

/// <summary>The road, 0 to 6, of a unit or zombie: the row of the board. Queries narrow to one road by its value.</summary>
public record struct RoadComponent(int ID);
