using FarmCart.Platform.Core;

namespace FarmCart.Platform.Ui;

/// <summary>
/// Where a control keeps its <see cref="FocusHint"/> once found: it is looked for again only after
/// components have come or gone (the registry's version moved), so a hint added later is noticed
/// and a steady screen asks for none.
/// </summary>
internal struct FocusHintSlot
{
    FocusHint? hint;
    int foundAt;   // the registry version it was found at, plus one; 0 = never looked

    public FocusHint? Of(Component control, int version)
    {
        if (foundAt != version + 1)
        {
            hint = control.Owner.GetComponent<FocusHint>();
            foundAt = version + 1;
        }
        return hint;
    }
}
