namespace Wildmarch.App;

/// <summary>One tab of a <see cref="SheetContainer"/>, made when it is first chosen and kept from then on.</summary>
public abstract class Sheet<T> : View<T>;

/// <summary>A sheet that takes no particular data.</summary>
public abstract class Sheet : Sheet<object?>;
