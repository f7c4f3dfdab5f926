// Discs of light that face the eye: sun, moon, stars, and the halos of lamps.

varies vec3 across; // the place on the disc, and the height over the horizon
flat varies vec4 colour;
flat varies vec2 form;

#ifdef VERTEX
layout(location = 0) in vec4 centre; // w: radius
layout(location = 1) in vec4 light;
layout(location = 2) in vec4 shape;  // 1 if in the sky, 1 if sharp-edged, how much of it is bitten away

void main()
{
    vec2 corner = quadCorner();
    bool inSky = shape.x > 0.5;
    vec3 right = inSky ? normalize(cross(vec3(0.001, 1.0, 0.0), centre.xyz)) : viewRight.xyz;
    vec3 up = inSky ? cross(centre.xyz, right) : viewUp.xyz;
    vec3 place = centre.xyz + (right * corner.x + up * corner.y) * centre.w;
    gl_Position = eyeToClip * vec4(place, inSky ? 0.0 : 1.0);
    if (inSky)
        gl_Position.z = gl_Position.w * 0.999999;

    across = vec3(corner, inSky ? place.y : 1.0);
    colour = inSky ? light : light * (1.0 - fogAt(centre.xyz).a);
    form = shape.yz;
}

#else

void main()
{
    float inside = saturate(1.0 - length(across.xy));
    float disc = saturate(inside * 14.0) * (1.0 - form.y * saturate((0.9 - length(across.xy - vec2(0.55, 0.25))) * 12.0));
    result = colour * (mix(inside * inside * inside, disc, form.x) * saturate(across.z * 120.0));
}
#endif
