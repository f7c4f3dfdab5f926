// The surface of the sea, laid over a bed that has already taken the water's colour. It is flat; its facets only seem to tilt.

varies vec3 place;
varies vec4 veil;
varies vec3 mirroredSky;

#ifdef VERTEX
layout(location = 0) in vec3 position;

void main()
{
    place = vec3(position.x, foam.w, position.z);
    gl_Position = toClipHeldIn(place);
    veil = fogAt(place);
    veil.a = max(veil.a, saturate(length(position.xz) / 4000.0 - 1.0));
    mirroredSky = skyColour(normalize(normalize(place) * vec3(1.0, -1.0, 1.0) + vec3(0.0, 0.1, 0.0)));
}

#else
uniform sampler2D reflection;
uniform vec4 glitter;

vec2 facetTilt()
{
    vec2 world = place.xz + eye.xz;
    world += vec2(wave(world.y * 0.11 + eye.w * 0.06), wave(world.x * 0.09 + eye.w * 0.05)) * 0.45;
    vec2 grid = vec2(world.x + world.y * 0.58, world.y * 1.15) * 0.55;
    vec2 cell = floor(grid);
    vec2 within = grid - cell;
    vec2 lot = fract((cell + step(within.x, within.y) * 0.37) * vec2(0.7549, 0.5698) + cell.yx * 0.318);
    lot = fract(lot * (lot.yx + 3.7) * 17.0);
    return vec2(wave(lot.x + eye.w * 0.21), wave(lot.y + eye.w * 0.17));
}

void main()
{
    float nearness = inversesqrt(dot(place, place));
    vec3 toEye = place * -nearness;
    vec2 tilt = facetTilt() * saturate(nearness * (30.0 + abs(place.y) * 3.0));
    vec3 normal = vec3(tilt.x * 0.05, 1.0, tilt.y * 0.05);

    float grazing = 1.0 - abs(dot(normal, toEye));
    float mirror = grazing * grazing;
    mirror = 0.06 + 0.5 * mirror * mirror * grazing + (tilt.x + tilt.y) * 0.02;
    vec3 above = mirroredSky;
#ifdef REFLECTIONS
    vec2 pixel = gl_FragCoord.xy / screen.xy;
    above = mix(above, textureLod(reflection, vec2(pixel.x, 1.0 - pixel.y) + tilt * 0.005, 0.0).rgb, 0.85);
    mirror *= 1.25;
#endif
    vec3 halfway = toEye + keyDirection.xyz;
    float aligned = dot(normal, halfway) * inversesqrt(dot(halfway, halfway) * dot(normal, normal));
    float sparkle = saturate((aligned - 0.985) / 0.015);
    sparkle *= sparkle;
    vec4 surface = vec4(above, 1.0) * mirror + vec4(glitter.rgb, 0.4 * glitter.a) * (sparkle * sparkle * grazing);

    // From below it is a bright ceiling that clears straight overhead.
    if (place.y > 0.0)
        surface = vec4(mix(shallowWater.rgb, foam.rgb, saturate(0.55 - grazing * 0.7 + tilt.x * 0.12)), 1.0)
            * (0.7 + 0.3 * grazing);

    result = mix(surface, vec4(veil.rgb, 1.0), veil.a);
}
#endif
