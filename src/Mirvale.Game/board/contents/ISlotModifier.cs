namespace Mirvale.Board;

/// <summary>Something about the cell itself. A cell can have any number of them, beside its chip and block.</summary>
public abstract class ISlotModifier : ISlotContent;
