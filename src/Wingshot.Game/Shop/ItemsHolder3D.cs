using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;
using Wingshot.Engine.UI;
using Wingshot.Game.Data;

namespace Wingshot.Game.Shop;

/// <summary>
/// The shop's row of guns: lays the items out by itemID, glides the row in front of the camera
/// while the shop is open (back to where it rests when closed), and moves the focus one gun at a
/// time with the arrows, the arrow keys or a swipe longer than half a step.
/// </summary>
public sealed class ItemsHolder3D : Behaviour
{
    /// <summary>Refreshes every item card; each card adds itself when it starts.</summary>
    public event Action? itemsAction;

    /// <summary>True while the shop is open.</summary>
    public bool turnCameraON { get; set; }

    public Button? openShopButton;
    public Button? closeShopButton;
    public Button? rightArrow;
    public Button? leftArrow;

    /// <summary>Where the focused item stands relative to the main camera while the shop is open.</summary>
    public Vector3 defaultOffset;

    /// <summary>Rate of the row's glide, per second.</summary>
    public float camSpeed = 5f;

    /// <summary>Item 0 is placed at this transform's world position.</summary>
    public Transform? itemsHolder;

    public List<Item> items = new();
    public float initialItemSize = 1f;
    public float spacesBetweenItems;
    public float margen;

    private Camera? cam;
    private Vector3 firstCamPosition;
    private Vector3 inputPos;
    private Vector3 direction;
    private float displacementRatio;
    private Vector3 pos;

    /// <summary>Position of the focused item in the sorted row.</summary>
    public int index { get; private set; }

    /// <summary>Distance between two neighbouring items.</summary>
    public float LayoutStep => initialItemSize + spacesBetweenItems;

    /// <summary>Drag length that counts as a whole swipe.</summary>
    public float SwipeStep => initialItemSize + spacesBetweenItems + margen;

    /// <summary>
    /// Distance along the camera's view at which a drag is measured: the focused gun's, so a drag
    /// of one step carries the pointer across one gun wherever the camera stands.
    /// </summary>
    public float SwipeDepth => cam is null ? defaultOffset.Z : Vector3.Dot(defaultOffset, cam.transform.forward);

    /// <summary>Where the row rests while the shop is closed.</summary>
    public Vector3 RestPosition => firstCamPosition;

    /// <summary>Runs the refresh of every card.</summary>
    public void RaiseItemsAction() => itemsAction?.Invoke();

    public void ChangeItemsIndex(int value) => index = Math.Clamp(index + value, 0, items.Count - 1);

    /// <summary>Opens or closes the shop, putting the focus back on the equipped gun.</summary>
    public void ControlIeItemsMenuAppearance(bool value)
    {
        index = GameContext.For(world).Read(PrefKeys.SelectedItem);
        turnCameraON = value;
    }

    protected override void Start()
    {
        cam = world.MainCamera();
        firstCamPosition = transform.position;
        index = GameContext.For(world).Read(PrefKeys.SelectedItem);
        Layout();
        openShopButton?.onClick.AddListener(() => ControlIeItemsMenuAppearance(!turnCameraON));
        closeShopButton?.onClick.AddListener(() => ControlIeItemsMenuAppearance(!turnCameraON));
        rightArrow?.onClick.AddListener(() => ChangeItemsIndex(1));
        leftArrow?.onClick.AddListener(() => ChangeItemsIndex(-1));
    }

    protected override void Update()
    {
        var glide = Mathf.Clamp01(Time.deltaTime * camSpeed);
        if (!turnCameraON)
        {
            transform.position = Vector3.Lerp(transform.position, firstCamPosition, glide);
            return;
        }

        // A drag on the popup or the coin packs, or an arrow key meant for them, leaves the row alone.
        if (!MenuPanels.AnyOpen(world))
        {
            TakeSwipe();
            TakeCarouselSteps();
        }

        pos = cam!.transform.position + defaultOffset;
        var target = new Vector3(pos.X - (LayoutStep * index), pos.Y, pos.Z);
        transform.position = Vector3.Lerp(transform.position, target, glide);
    }

    private void Layout()
    {
        // OrderBy is stable, so equal IDs keep the designer's order.
        items = items.OrderBy(item => item.itemID).ToList();
        var origin = itemsHolder!.position;
        for (var i = 0; i < items.Count; i++)
        {
            items[i].transform.position = new Vector3(origin.X + (LayoutStep * i), origin.Y, origin.Z);
            items[i].mainHolder = this;
        }
    }

    private void TakeSwipe()
    {
        var pointer = Input.mousePosition;
        var w = cam!.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, SwipeDepth));
        if (Input.GetMouseButtonDown(0))
        {
            inputPos = w;
        }

        if (Input.GetMouseButton(0))
        {
            var d = w - inputPos;
            var length = d.Length();
            direction = length > 0f ? d / length : Vector3.Zero;
            var m = Math.Clamp(length, 0f, SwipeStep);
            if (direction.X > 0f)
            {
                displacementRatio = -m / SwipeStep;
            }
            else if (direction.X < 0f)
            {
                displacementRatio = m / SwipeStep;
            }
        }

        if (Input.GetMouseButtonUp(0))
        {
            if (direction.X > 0f && displacementRatio < -0.5f)
            {
                index = Math.Clamp(index - 1, 0, items.Count - 1);
            }

            if (direction.X < 0f && displacementRatio > 0.5f)
            {
                index = Math.Clamp(index + 1, 0, items.Count - 1);
            }

            inputPos = Vector3.Zero;
            displacementRatio = 0f;
        }
    }

    /// <summary>The arrow keys, the D-pad and the bumpers step the carousel one card.</summary>
    private void TakeCarouselSteps()
    {
        var step = GameContext.For(world).Menu.CarouselStep;
        if (step != 0)
        {
            ChangeItemsIndex(step);
        }
    }
}
